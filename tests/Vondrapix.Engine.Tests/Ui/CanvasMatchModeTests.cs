/*
 * Checks canvases whose match mode sets the scale, where the canvas changes size to span the
 * window instead of leaving bars; FitReference is the exception. The reference follows the
 * orientation that Screen reports, not the window's aspect. That orientation is static state
 * shared between tests, so each test resets it before building its world, and the one that turns
 * the screen resets it again at its end.
 */
using System.Numerics;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui;

public class CanvasMatchModeTests
{
    /// <summary>
    /// A 2560x1080 window has the ratios 2560 / 1920 = 4/3 and 1080 / 1080 = 1. Expand takes the
    /// smaller, Shrink the larger, and a match of 0.5 their geometric mean, sqrt(4/3) = 1.1547. The
    /// canvas size is then the window divided by the scale.
    /// </summary>
    public static TheoryData<ScreenMatchMode, float, int, int, float, float, float> Modes => new()
    {
        // mode, match, window w, h, scale, canvas w, h (landscape reference, as the screen reports landscape)
        { ScreenMatchMode.Expand, 0, 1280, 720, 2f / 3, 1920, 1080 },
        { ScreenMatchMode.Expand, 0, 720, 1280, 0.375f, 1920, 1280 / 0.375f },
        { ScreenMatchMode.Expand, 0, 2560, 1080, 1, 2560, 1080 },
        { ScreenMatchMode.Expand, 0, 640, 360, 1f / 3, 1920, 1080 },
        { ScreenMatchMode.Shrink, 0, 2560, 1080, 4f / 3, 1920, 810 },
        { ScreenMatchMode.MatchWidthOrHeight, 0, 2560, 1080, 4f / 3, 1920, 810 },
        { ScreenMatchMode.MatchWidthOrHeight, 1, 2560, 1080, 1, 2560, 1080 },
        { ScreenMatchMode.MatchWidthOrHeight, 0.5f, 2560, 1080, 1.1547005f, 2560 / 1.1547005f, 1080 / 1.1547005f },
        { ScreenMatchMode.FitReference, 0, 2560, 1080, 1, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_sets_the_scale_and_the_canvas_spans_the_window(ScreenMatchMode mode, float match, int w, int h, float scale, float cw, float ch)
    {
        Screen.Reset();
        using var ui = new UiWorld(w, h);
        Canvas canvas;
        using (ui.World.BeginConstruction())
            canvas = UiNode.Canvas("C").Scaler(mode, CanvasReference.ScreenOrientation, match).Build().GetComponent<Canvas>();
        ui.Frames();
        // Holds for the 720x1280 window as well, since the window's shape has no say in this
        // reference.
        Assert.Equal(Canvas.LandscapeReference, canvas.ReferenceResolution);
        Assert.Equal(scale, canvas.CanvasScale, 4);
        Assert.Equal(cw, canvas.RectTransform.Rect.Width, 1);
        Assert.Equal(ch, canvas.RectTransform.Rect.Height, 1);
        // FitReference stays 1920 wide in the 2560 window, so its corners lie 320 pixels inside
        // the sides and the check below would not hold.
        if (mode == ScreenMatchMode.FitReference) return;
        // the canvas's corners are the window's corners
        var topRight = canvas.CanvasToScreen(canvas.RectTransform.Rect.Max);
        Assert.Equal(w, topRight.X, 1);
        Assert.Equal(h, topRight.Y, 1);
    }

    [Fact]
    public void A_corner_button_follows_the_window_through_a_resize_and_the_reference_follows_the_screen_turning()
    {
        Screen.Reset();
        using var ui = new UiWorld(1280, 720);
        var corner = UiNode.Panel("Corner").Anchor(0, 1).Pivot(0, 1).Pos(40, -40).Size(150, 150).Image(Vondrapix.Engine.Rendering.Color.White).Button(out _);
        using (ui.World.BeginConstruction())
            UiNode.Canvas("C").Scaler(ScreenMatchMode.Expand, CanvasReference.ScreenOrientation).Child(corner).Build();
        foreach (var (w, h) in new[] { (720, 1280), (2560, 1080), (640, 360) })
        {
            ui.Backend.RequestSize(w, h);
            ui.Frames();
            Assert.True(ui.World.Ui.TryGetScreenRect(corner.GameObject, out var r));
            // Expand's smaller ratio. At 720x1280 it is 0.375, so the 40-unit inset becomes 15
            // pixels and the button's top is at 1265.
            var scale = Math.Min(w / 1920f, h / 1080f);
            Assert.Equal(40 * scale, r.XMin, 1);
            Assert.Equal(h - 40 * scale, r.YMax, 1);
            Assert.True(ui.World.Ui.IsTopHitAt(corner.GameObject, r.Center));
        }

        var canvas = corner.GameObject.GetComponentInParent<Canvas>();
        Screen.Orientation = ScreenOrientation.Portrait;
        ui.Frames(2);
        // The window is still 640x360 here, so only the reported orientation can have changed the
        // reference.
        Assert.Equal(Canvas.PortraitReference, canvas.ReferenceResolution);
        Screen.Reset();
    }
}
