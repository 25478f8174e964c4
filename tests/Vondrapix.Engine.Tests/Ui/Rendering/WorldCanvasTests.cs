/*
 * Checks that a world-space canvas is rendered into its own texture, ahead of the screen canvas
 * that shows that texture, and that it stays out of pointer raycasts. The order is read from the
 * renderer's recorded calls, where the board's drawing lies between BeginTarget and EndTarget.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Rendering;

public class WorldCanvasTests
{
    [Fact]
    public void A_world_canvas_draws_into_its_texture_before_the_screen_and_takes_no_pointer()
    {
        using var ui = new UiWorld();
        using var target = new RenderTexture(300, 200);
        Canvas board;
        using (ui.World.BeginConstruction())
        {
            board = UiNode.Canvas("Board").Size(150, 100).Child(UiNode.Panel("Fill").Stretch().Image(Color.Red).Button(out _))
                .Build().GetComponent<Canvas>();
            board.RenderMode = CanvasRenderMode.WorldSpace;
            board.TargetTexture = target;
        }
        ui.Canvas("Screen", 0, UiNode.Panel("View").Size(400, 400).With<RawImage>(r => r.RenderTexture = target));
        ui.Frames();

        var calls = ui.Renderer.LastFrame.Select(c => c.Kind).ToList();
        var begin = calls.IndexOf("BeginTarget");
        var end = calls.IndexOf("EndTarget");
        // IndexOf returns -1 for a missing call, so the first condition also proves that the
        // target was begun at all.
        Assert.True(begin >= 0 && end > begin);
        // the canvas's 150x100 rectangle fills the 300x200 texture
        var fill = ui.Renderer.LastFrame.Skip(begin).Take(end - begin).Single(c => c.Kind == "Quad");
        Assert.Equal((Vector2.Zero, new Vector2(300, 200)), (fill.Min, fill.Max));
        // The screen must sample the texture after its target is closed, or it would not show what
        // the board drew in this frame.
        Assert.True(calls.IndexOf("RenderTexture") > end);
        Assert.Same(target, ui.Renderer.LastFrame.Single(c => c.Kind == "RenderTexture").Target);

        // The board's Fill carries a button and could take hits on a screen canvas. The check
        // looks at the canvas of each hit, since the screen canvas may itself be hit here.
        Assert.DoesNotContain(ui.World.Ui.RaycastAll(new Vector2(640, 360)), h => h.Canvas == board);
    }
}
