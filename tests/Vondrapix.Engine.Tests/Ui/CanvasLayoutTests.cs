/*
 * Checks how a canvas picks its reference resolution and scale from the window, and where rect
 * transforms land inside it. Each test builds a fresh UiWorld, puts nodes on a canvas and compares
 * the computed geometry with hand-worked numbers. Canvas space has its origin at the window
 * centre, while screen points are window pixels with y growing upwards. After a resize or an
 * override a frame is run before the new layout is read.
 */
using System.Numerics;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 2f / 3)]
    [InlineData(720, 1280, 1080, 1920, 2f / 3)]
    [InlineData(1000, 1000, 1080, 1920, 1000f / 1920)] // square is not wider than tall
    [InlineData(2560, 1080, 1920, 1080, 1f)] // wide window: height limits, bars at the sides
    [InlineData(1280, 1000, 1920, 1080, 1280f / 1920)] // tall-ish landscape: width limits
    public void Reference_resolution_follows_the_window_aspect_and_the_scale_letterboxes(int w, int h, float refW, float refH, float scale)
    {
        using var ui = new UiWorld(w, h);
        var canvas = ui.Canvas();
        Assert.Equal(new Vector2(refW, refH), canvas.ReferenceResolution);
        Assert.Equal(scale, canvas.CanvasScale, 4);
        Assert.Equal(new Vector2(refW, refH), canvas.RectTransform.Rect.Size);
        // the canvas is centred: its corners land symmetrically inside the window
        var topRight = canvas.CanvasToScreen(new Vector2(refW / 2, refH / 2));
        // For the 1280x1000 window the scale is 2/3, so the corner is at 640 + 960 * 2/3 = 1280
        // across and 500 + 540 * 2/3 = 860 up: it touches the side and leaves a bar of 140 pixels
        // above.
        Assert.Equal(w / 2f + refW / 2 * scale, topRight.X, 2);
        Assert.Equal(h / 2f + refH / 2 * scale, topRight.Y, 2);
        // The tolerance is for float rounding on the axis where the corner sits exactly on the
        // window's edge.
        Assert.True(topRight.X <= w + 0.01f && topRight.Y <= h + 0.01f);
        Assert.Equal(Vector2.Zero, canvas.ScreenToCanvas(new Vector2(w / 2f, h / 2f)));
    }

    [Fact]
    public void Reference_switches_when_the_window_turns_and_an_override_wins()
    {
        using var ui = new UiWorld(1280, 720);
        var canvas = ui.Canvas();
        ui.Backend.RequestSize(720, 1280);
        ui.Frames();
        Assert.Equal(new Vector2(1080, 1920), canvas.RectTransform.Rect.Size);

        canvas.ReferenceResolutionOverride = new Vector2(800, 600);
        ui.Frames();
        Assert.Equal(new Vector2(800, 600), canvas.RectTransform.Rect.Size);
        // The window is still 720x1280, so the ratios are 0.9 and about 2.13; the smaller one wins
        // and the width limits.
        Assert.Equal(Math.Min(720f / 800, 1280f / 600), canvas.CanvasScale, 4);
    }

    /// <summary>
    /// The size delta is added to the span between the anchors. For "stretched, inset" that gives
    /// 1920 - 40 = 1880 by 1080 - 60 = 1020, with the centre moved to (-10, -10), so the lower-left
    /// corner is (-10 - 940, -10 - 510) = (-950, -520).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected min, expected max (canvas space)
        { "centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(300, 200), new(-50, -50), new(250, 150) },
        { "top-left corner", new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new(-940, 410), new(-740, 510) },
        { "bottom centre", new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 40), new(400, 80), new(-200, -500), new(200, -420) },
        { "stretched, inset", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-10, -10), new(-40, -60), new(-950, -520), new(930, 500) },
        { "right column", new(1, 0), new(1, 1), new(1, 0.5f), new(-10, 0), new(300, -100), new(650, -490), new(950, 490) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rect_transforms_lay_out_inside_the_canvas(string name, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector2 min, Vector2 max)
    {
        using var ui = new UiWorld(1280, 720);
        var panel = UiNode.Panel(name).Anchor(aMin, aMax).Pivot(pivot.X, pivot.Y).Pos(pos.X, pos.Y).Size(size.X, size.Y);
        var canvas = ui.Canvas("Canvas", 0, panel);
        // Corner 0 is the lower-left and corner 2 the upper-right, so these two pin down the whole
        // rectangle.
        var corners = panel.Rect.GetWorldCorners();
        Assert.Equal(min.X, corners[0].X, 3);
        Assert.Equal(min.Y, corners[0].Y, 3);
        Assert.Equal(max.X, corners[2].X, 3);
        Assert.Equal(max.Y, corners[2].Y, 3);

        Assert.True(ui.World.Ui.TryGetScreenPoint(panel.GameObject, out var screen));
        // The screen point is the middle of the rectangle, not its pivot: the top-left case has
        // its pivot at (-940, 510) but must report (-840, 460).
        var expected = canvas.CanvasToScreen((min + max) / 2);
        Assert.Equal(expected.X, screen.X, 2);
        Assert.Equal(expected.Y, screen.Y, 2);
    }

    [Fact]
    public void Screen_point_of_a_nested_rotated_scaled_child_and_of_objects_off_canvas()
    {
        using var ui = new UiWorld(720, 1280);
        var child = UiNode.Panel("Child").Pos(100, 0).Size(50, 50);
        var parent = UiNode.Panel("Parent").Anchor(0, 0).Pivot(0, 0).Pos(40, 60).Size(400, 400).Rotate(90).Scale(2).Child(child);
        var canvas = ui.Canvas("Portrait", 0, parent);
        var off = new GameObject("Loose", ui: true);

        // parent pivot at canvas (-540 + 40, -960 + 60); its local +x points up after the turn, doubled
        Assert.True(ui.World.Ui.TryGetScreenPoint(child.GameObject, out var p));
        var local = new Vector2(200, 200) + new Vector2(100, 0); // child centre in the parent's space (pivot at its lower-left)
        // A quarter turn takes (300, 200) to (-200, 300), doubled to (-400, 600), which gives
        // canvas point (-900, -300). At scale 2/3 that is 240 pixels left of the window, so the
        // lookup must succeed for points outside it too.
        var canvasPoint = new Vector2(-500, -900) + new Vector2(-local.Y, local.X) * 2;
        var expected = canvas.CanvasToScreen(canvasPoint);
        Assert.Equal(expected.X, p.X, 2);
        Assert.Equal(expected.Y, p.Y, 2);

        // The loose object has no canvas above it, so there is no screen point to give.
        Assert.False(ui.World.Ui.TryGetScreenPoint(off, out _));
        parent.GameObject.SetActive(false);
        // Only the parent was switched off; the child has to count as hidden through its ancestor.
        Assert.False(ui.World.Ui.TryGetScreenPoint(child.GameObject, out _));
    }
}
