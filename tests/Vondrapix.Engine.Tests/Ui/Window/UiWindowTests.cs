/*
 * Runs the UI in real windows. The first test renders one canvas into a texture, shows that
 * texture on a second canvas and checks in a screenshot that it is not upside down. The second
 * injects pointer events and follows their state over several frames, then writes and reads the
 * clipboard while the window is open.
 */
using System.Numerics;
using SkiaSharp;
using Vondrapix.Engine.Backends.Raylib;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tests.Window;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Window;

public class UiWindowTests
{
    [WindowFact]
    public void A_world_space_canvas_draws_into_a_texture_that_a_raw_image_shows_upright()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vondrapix-window-tests", "ui-render-texture.png");
        // A picture from an earlier run must not stand in for this one.
        if (File.Exists(shot)) File.Delete(shot);
        // Declared outside the window's block because DrawCount is read after the world and
        // backend are disposed.
        using var target = new RenderTexture(200, 200);
        Vector2 shown;
        using (var backend = new RaylibBackend(640, 360, "Vondrapix window test"))
        using (var world = new World(backend))
        {
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            UiNode view;
            using (world.BeginConstruction())
            {
                // red over green, in the world canvas's own y-up space
                var board = UiNode.Canvas("Board").Size(100, 100)
                    .Child(UiNode.Panel("Top").Anchor(0, 0.5f, 1, 1).Size(0, 0).Image(Color.Red))
                    .Child(UiNode.Panel("Bottom").Anchor(0, 0, 1, 0.5f).Size(0, 0).Image(Color.Green))
                    .Build().GetComponent<Canvas>();
                // The mode and target are set before the construction scope ends, so the board
                // starts as a world canvas with its texture in place.
                board.RenderMode = CanvasRenderMode.WorldSpace;
                board.TargetTexture = target;
                // The 640-pixel window shows 1920 units, so this view is 200 pixels square, and
                // the samples 60 pixels above and below its centre fall well inside the two
                // halves.
                view = UiNode.Panel("View").Size(600, 600).With<RawImage>(r => r.RenderTexture = target);
                UiNode.Canvas("Screen").Child(view).Build();
            }
            for (var i = 0; i < 2; i++) world.RunFrame();
            world.RequestScreenshot(shot);
            world.RunFrame();
            Assert.True(world.Ui.TryGetScreenPoint(view.GameObject, out shown));
        }
        // RunFrame is called three times, so the board must have been drawn into the texture at
        // least once per frame.
        Assert.True(target.DrawCount >= 3);
        using var bitmap = SKBitmap.Decode(shot);
        // Takes an offset in y-up window pixels from the view's centre and flips it to the
        // bitmap's y-down rows.
        SKColor At(float dy) => bitmap.GetPixel((int)shown.X, bitmap.Height - 1 - (int)(shown.Y + dy));
        var top = At(60);
        var bottom = At(-60);
        Assert.True(top.Red > 200 && top.Green < 60, $"top is {top}");
        Assert.True(bottom.Green > 200 && bottom.Red < 60, $"bottom is {bottom}");
    }

    [WindowFact]
    public void Injected_pointer_input_holds_while_the_real_mouse_rests_and_the_clipboard_round_trips()
    {
        using var backend = new RaylibBackend(320, 240, "Vondrapix window test");
        using var world = new World(backend);
        world.RunFrame();
        world.InjectInput(new InputEvent.PointerMove(new Vector2(100, 50)), new InputEvent.PointerButton(0, true));
        world.RunFrame();
        // The down state belongs to the frame that received the press; the later frames check the
        // held state instead.
        Assert.True(world.Input.GetMouseButtonDown(0));
        // The backend reads the real mouse during these frames too, and a resting mouse must
        // neither release the injected button nor move the pointer.
        for (var i = 0; i < 3; i++)
        {
            world.RunFrame();
            Assert.True(world.Input.GetMouseButton(0), $"released {i + 1} frame(s) after the press");
            Assert.Equal(new Vector2(100, 50), world.Input.MousePosition);
        }
        world.InjectInput(new InputEvent.PointerButton(0, false));
        world.RunFrame();
        Assert.True(world.Input.GetMouseButtonUp(0));

        Clipboard.SetText("Привіт, буфер");
        Assert.Equal("Привіт, буфер", Clipboard.GetText());
    }
}
