/*
 * Tests how the picture is zoomed and moved: the decision taken from two fingers' phases, zooming
 * about a cursor, and panning with the right button. Decide is checked by itself with a table,
 * while the other tests move a real ColoringImage inside an open scene. Whatever the input, the
 * frame's scale and position must keep the picture over its area, which AssertCovers checks.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.View.UI.UIColoring;
using static Vondrapix.View.UI.UIColoring.ColoringImage;

namespace Vondrapix.Tests.Coloring;

public class ColoringZoomTests
{
    [Theory]
    [InlineData(false, TouchPhase.Moved, TouchPhase.Moved, GestureStep.ZoomPan, true, true)]
    [InlineData(true, TouchPhase.Moved, TouchPhase.Moved, GestureStep.ZoomPan, true, false)]
    [InlineData(false, TouchPhase.Moved, TouchPhase.Stationary, GestureStep.ZoomPan, true, true)]
    [InlineData(true, TouchPhase.Stationary, TouchPhase.Moved, GestureStep.ZoomPan, true, true)]
    [InlineData(false, TouchPhase.Stationary, TouchPhase.Stationary, GestureStep.ZoomPan, true, true)]
    [InlineData(false, TouchPhase.Began, TouchPhase.Moved, GestureStep.None, false, false)]
    [InlineData(true, TouchPhase.Began, TouchPhase.Moved, GestureStep.ZoomPan, true, false)]
    [InlineData(true, TouchPhase.Moved, TouchPhase.Ended, GestureStep.End, false, false)]
    [InlineData(true, TouchPhase.Ended, TouchPhase.Ended, GestureStep.End, false, false)]
    [InlineData(true, TouchPhase.Ended, TouchPhase.Stationary, GestureStep.End, false, false)]
    [InlineData(false, TouchPhase.Ended, TouchPhase.Moved, GestureStep.None, false, false)]
    public void Two_fingers_anchor_zoom_and_end_by_their_phases(bool anchored, TouchPhase first, TouchPhase second,
        GestureStep step, bool anchoredAfter, bool anchorsNow)
    {
        // Decide changes the anchored state through ref. In these rows a lifted finger gives End
        // if a gesture was anchored and None if not. A new anchor is taken when there was none, or
        // when a finger is resting.
        var state = anchored;
        var result = Decide(ref state, first, second, out var anchorNow);
        Assert.Equal((step, anchoredAfter, anchorsNow), (result, state, anchorNow));
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_and_the_picture_stays_on_screen()
    {
        using var s = new ColoringScene();
        var zoom = s.View.Zoom;
        s.H.Frames(1);
        var area = zoom.Area.Rect;
        var at = new Vector2(area.Width * 0.3f, area.Height * 0.2f);
        var frameBefore = zoom.RectTransform.AnchoredPosition;
        // the picture point under the cursor, in the frame's own units
        var under = (at - frameBefore) / zoom.Transform.LocalScale.X;
        // The picture point under the cursor must stay there. At scale 1 and position 0, a cursor
        // at 100 lies over point 100; at scale 2 the frame must move to -100, since -100 + 2 x 100
        // = 100.
        zoom.ZoomAbout(at, 2f);
        Assert.Equal(2f, zoom.Transform.LocalScale.X, 3);
        var after = zoom.RectTransform.AnchoredPosition + under * 2f;
        Assert.True(Vector2.Distance(at, after) < 1f, $"{at} moved to {after}");

        // Thirty steps of 0.8 would shrink the scale from 2 to about 0.002, so it must stop at
        // MinScale, where the frame returns to the centre.
        for (var i = 0; i < 30; i++) zoom.ZoomAbout(new Vector2(area.Width, area.Height), 0.8f);
        Assert.Equal(MinScale, zoom.Transform.LocalScale.X, 3);
        Assert.Equal(Vector2.Zero, zoom.RectTransform.AnchoredPosition);
        // The cursor lies far outside the area, so an unlimited zoom about it would push the
        // picture off the screen.
        for (var i = 0; i < 30; i++) zoom.ZoomAbout(new Vector2(area.Width * 5, -area.Height * 5), 1.5f);
        Assert.Equal(MaxScale, zoom.Transform.LocalScale.X, 3);
        AssertCovers(zoom);
    }

    [Fact]
    public void A_right_button_drag_pans_a_zoomed_picture_but_never_past_its_edges()
    {
        using var s = new ColoringScene();
        var zoom = s.View.Zoom;
        // At double size the picture overhangs its area, which gives the drag room to move it.
        zoom.ZoomAbout(Vector2.Zero, 2f);
        Assert.True(s.H.World.Ui.TryGetScreenPoint(s.View.Coloring.GameObject, out var centre));
        s.H.World.InjectInput(new InputEvent.PointerMove(centre), new InputEvent.PointerButton(1, true));
        s.H.Frames(1);
        // The moves add up to 1600 pixels to the right, enough to press against the limit.
        for (var i = 1; i <= 40; i++)
        {
            s.H.World.InjectInput(new InputEvent.PointerMove(centre + new Vector2(i * 40, 0)));
            s.H.Frames(1);
        }
        s.H.World.InjectInput(new InputEvent.PointerButton(1, false));
        s.H.Frames(1);
        Assert.True(zoom.RectTransform.AnchoredPosition.X > 0);
        AssertCovers(zoom);
    }

    /// <summary>
    /// The frame may move by half of what overhangs: a picture 2000 wide in an area of 1280 may
    /// shift 360 either way. One that is no larger than the area must stay centred. The 0.01 allows
    /// for rounding.
    /// </summary>
    private static void AssertCovers(ColoringImage zoom)
    {
        var size = zoom.RectTransform.Rect.Size * zoom.Transform.LocalScale.X;
        var area = zoom.Area.Rect.Size;
        var p = zoom.RectTransform.AnchoredPosition;
        Assert.True(Math.Abs(p.X) <= Math.Max(0, (size.X - area.X) / 2) + 0.01f, $"x {p.X}");
        Assert.True(Math.Abs(p.Y) <= Math.Max(0, (size.Y - area.Y) / 2) + 0.01f, $"y {p.Y}");
    }
}
