/*
 * Checks what UI images send to the renderer, by running a frame and reading the recorded calls in
 * LastFrame. The calls are listed in drawing order, so an index into them tests the order as well
 * as the content. Their positions are window pixels with y growing downwards, the opposite of
 * canvas space.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class GraphicDrawTests
{
    // a 600x200 box in the middle of a 1280x720 window: 400x133 pixels centred at (640, 360)
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 440, 293.33f, 540, 426.67f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 740, 293.33f, 840, 426.67f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 440, 360, 840, 426.67f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 440, 293.33f, 840, 360)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 640, 293.33f, 840, 360)] // from the top, clockwise: the upper-right quarter
    [InlineData(FillMethod.Radial360, 0, 0.5f, 440, 293.33f, 640, 426.67f)] // from the bottom, clockwise: the left half
    public void Filled_images_cover_the_filled_part(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        using var ui = new UiWorld();
        ui.Canvas("C", 0, UiWorld.Box("Bar", 0, 0, 600, 200).With<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = amount;
        }));
        ui.Frames();
        // A filled image may be drawn as a quad or as triangles, but only as one call. A quarter
        // of the 400-pixel width is 100, so the first case runs from 440 to 540.
        var call = ui.Renderer.LastFrame.Single(c => c.Kind is "Quad" or "Triangles");
        Assert.Equal(x0, call.Min.X, 1);
        Assert.Equal(y0, call.Min.Y, 1);
        Assert.Equal(x1, call.Max.X, 1);
        Assert.Equal(y1, call.Max.Y, 1);
    }

    [Fact]
    public void Drawing_follows_hierarchy_order_skips_inactive_and_multiplies_group_alpha()
    {
        using var ui = new UiWorld();
        var hidden = UiWorld.Box("Hidden", 0, 0, 10, 10, Color.Blue);
        var disabled = UiWorld.Box("Disabled", 0, 0, 10, 10, Color.Blue).With<Image>(i => i.Enabled = false);
        // The canvas with the higher order is built first, so building order alone would give the
        // wrong drawing order.
        ui.Canvas("Top", 1, UiWorld.Box("Third", 0, 0, 10, 10, new Color(0, 0, 1)));
        ui.Canvas("Bottom", 0,
            UiWorld.Box("First", 0, 0, 10, 10, new Color(1, 0, 0)).Group(0.5f).Child(
                UiWorld.Box("Second", 0, 0, 10, 10, new Color(0, 1, 0)).Group(0.5f)),
            hidden, disabled);
        hidden.GameObject.SetActive(false);
        ui.Frames();
        var quads = ui.Renderer.LastFrame.Where(c => c.Kind == "Quad").ToArray();
        // Five boxes exist. The one with an inactive object and the one with a disabled image must
        // both draw nothing.
        Assert.Equal(3, quads.Length);
        Assert.Equal(new Color(1, 0, 0, 0.5f), quads[0].Color);
        // The child sits in its parent's group, so the alphas multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(new Color(0, 1, 0, 0.25f), quads[1].Color);
        Assert.Equal(new Color(0, 0, 1), quads[2].Color);
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_stretch_the_middle()
    {
        using var ui = new UiWorld(1920, 1080); // one pixel per canvas unit
        // The last argument sets a border of 10 pixels on each side, which cuts the 30x30 sprite
        // into a 3x3 grid of 10-pixel cells.
        var sprite = Sprite.Create(new Texture2D(30, 30), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100, new Vector4(10, 10, 10, 10));
        ui.Canvas("C", 0, UiNode.Panel("Panel").Size(300, 100).Image(sprite, null, ImageType.Sliced));
        ui.Frames();
        var quads = ui.Renderer.LastFrame.Where(c => c.Kind == "Quad").ToArray();
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Vector2(10, 10), quads[0].Max - quads[0].Min); // a corner keeps its pixels
        // Index 4 is the middle of the nine pieces. It takes what the borders leave: 300 - 20 =
        // 280 by 100 - 20 = 80.
        Assert.Equal(new Vector2(280, 80), quads[4].Max - quads[4].Min);
    }
}
