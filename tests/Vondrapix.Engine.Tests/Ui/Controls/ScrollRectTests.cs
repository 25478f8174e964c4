/*
 * Exercises a scroll view through drags, flicks, the wheel, its normalised position and a linked
 * scrollbar. List builds the world and the view, and the calling test disposes the world. ContentY
 * is 0 at the top of the list and grows as later items come into view, up to 2000 - 400 = 1600.
 * The normalised position runs the other way, 1 at the top and 0 at the bottom, so the two are
 * related by ContentY = (1 - position) * 1600.
 */
using System.Numerics;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Controls;

public class ScrollRectTests
{
    /// <summary>A 600x400 vertical list of twenty 100-unit items (content 2000 tall) at the canvas centre.</summary>
    private static (UiWorld ui, Canvas canvas, ScrollRect scroll) List(ScrollMovementType movement = ScrollMovementType.Elastic)
    {
        var ui = new UiWorld();
        var view = UiNode.Panel("List").Size(600, 400).ScrollView(out var scroll, out var content);
        // Only the preferred height is given; the content has to add up the twenty items to reach
        // 2000 itself.
        for (var i = 0; i < 20; i++) content.Child(UiNode.Panel($"Item{i}").Image(Color.White).LayoutSize(preferredHeight: 100));
        scroll.MovementType = movement;
        var canvas = ui.Canvas("C", 0, view);
        ui.Frames(2);
        return (ui, canvas, scroll);
    }

    private static float ContentY(ScrollRect s) => s.Content.AnchoredPosition.Y;

    [Fact]
    public void The_content_follows_its_children_and_a_drag_moves_it_with_the_pointer()
    {
        var (ui, canvas, scroll) = List();
        using var _ = ui;
        Assert.Equal(2000f, scroll.Content.Rect.Height, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        ui.Press(ui.Screen(canvas, 0, 0));
        ui.MoveTo(ui.Screen(canvas, 0, 30)); // past the threshold: the drag starts here
        ui.MoveTo(ui.Screen(canvas, 0, 90));
        ui.MoveTo(ui.Screen(canvas, 0, 150));
        Assert.True(scroll.IsDragging);
        // Movement counts from where the drag began, not from the press: 150 - 30 = 120.
        Assert.Equal(120f, ContentY(scroll), 2);
        ui.Release();
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void After_a_flick_the_content_coasts_and_slows_to_a_stop()
    {
        var (ui, canvas, scroll) = List();
        using var _ = ui;
        ui.Press(ui.Screen(canvas, 0, -150));
        // Five moves of 30 units with no pause before the release, so the content still has speed
        // when the pointer lets go.
        for (var y = -120; y <= 0; y += 30) ui.MoveTo(ui.Screen(canvas, 0, y));
        ui.Release();
        var released = ContentY(scroll);
        var speeds = new List<float> { scroll.Velocity.Y };
        // The limit of 120 frames stops the loop if the content never comes to rest; the check for
        // zero velocity below then fails.
        for (var i = 0; i < 120 && scroll.Velocity != Vector2.Zero; i++)
        {
            ui.Frames();
            speeds.Add(scroll.Velocity.Y);
        }
        Assert.True(speeds[0] > 300, $"flick speed {speeds[0]}");
        // The speed must drop on each frame, and equal neighbours are accepted only once it is
        // zero.
        for (var i = 1; i < speeds.Count; i++) Assert.True(speeds[i] < speeds[i - 1] || speeds[i] == 0);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var stopped = ContentY(scroll);
        Assert.True(stopped > released + 50, $"coasted from {released} to {stopped}");
        ui.Frames(5);
        Assert.Equal(stopped, ContentY(scroll));

        scroll.Velocity = new Vector2(0, 500);
        // Stopped before a frame has run, so the velocity just set must not move the content at
        // all.
        scroll.StopMovement();
        ui.Frames();
        Assert.Equal(stopped, ContentY(scroll));
    }

    [Theory]
    [InlineData(ScrollMovementType.Elastic, true, 0f)] // pulled part way, springs back
    [InlineData(ScrollMovementType.Clamped, false, 0f)] // never leaves the edge
    [InlineData(ScrollMovementType.Unrestricted, true, -200f)] // follows and stays
    public void Pulling_past_the_top_edge_depends_on_the_movement_type(ScrollMovementType movement, bool moves, float settled)
    {
        var (ui, canvas, scroll) = List(movement);
        using var _ = ui;
        // Without inertia the release adds no coasting, so any later movement comes from the
        // elastic spring alone.
        scroll.Inertia = false;
        ui.Press(ui.Screen(canvas, 0, 100));
        ui.MoveTo(ui.Screen(canvas, 0, 80));
        ui.MoveTo(ui.Screen(canvas, 0, -120)); // 200 down after the drag began
        var pulled = ContentY(scroll);
        // The pointer travels 200 in every case: Clamped ignores it, Elastic gives way by less
        // than the full distance, and Unrestricted follows it exactly.
        if (!moves) Assert.Equal(0f, pulled, 2);
        else if (movement == ScrollMovementType.Elastic) Assert.InRange(pulled, -199f, -1f);
        else Assert.Equal(-200f, pulled, 2);
        ui.Release();
        ui.Frames(60);
        Assert.Equal(settled, ContentY(scroll), 1);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity()
    {
        var (ui, canvas, scroll) = List(ScrollMovementType.Clamped);
        using var _ = ui;
        // The pointer has to be over the list for the wheel to reach it.
        ui.MoveTo(ui.Screen(canvas, 0, 0));
        ui.World.InjectInput(new InputEvent.Wheel(-2)); // towards the user: further down the list
        ui.Frames();
        Assert.Equal(2 * scroll.ScrollSensitivity, ContentY(scroll), 2);
        ui.World.InjectInput(new InputEvent.Wheel(5));
        ui.Frames();
        Assert.Equal(0f, ContentY(scroll), 2); // clamped at the top
    }

    [Fact]
    public void Normalised_position_and_the_scrollbar_follow_each_other()
    {
        var (ui, canvas, scroll) = List();
        using var _ = ui;
        var barNode = UiNode.Panel("Bar").Pos(320, 0).Size(30, 400).Scrollbar(out var bar);
        barNode.Build(canvas.Transform);
        scroll.VerticalScrollbar = bar;
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        ui.Frames();
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(0.2f, bar.Size, 3); // 400 of 2000 in view

        scroll.VerticalNormalizedPosition = 0.25f;
        ui.Frames();
        // A position of 0.25 leaves three quarters of the 1600 range scrolled past, which is 1200.
        Assert.Equal(0.75f * 1600, ContentY(scroll), 1);
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(0.25f, reported[^1].Y, 3);

        bar.Value = 0.5f;
        // No frame runs in between: setting the bar must move the content at once.
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(800f, ContentY(scroll), 1);

        // dragging the handle: the sliding area is 400 tall, the handle 80, so 160 down is half the range
        ui.Frames();
        // At value 0.5 the 80-unit handle is centred on y = 0, so this press lands on the handle
        // and not on the track.
        var handle = ui.Screen(canvas, 320, 0);
        ui.Press(handle);
        ui.MoveTo(ui.Screen(canvas, 320, -20));
        ui.MoveTo(ui.Screen(canvas, 320, -160));
        ui.Release();
        // The handle's travel is 400 - 80 = 320. The whole 160 from the press must count,
        // including the first 20; 140 alone would leave the value at about 0.06.
        Assert.Equal(0f, bar.Value, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);
    }
}
