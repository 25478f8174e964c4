/*
 * Checks how presses and drags along a 400-unit slider become values, for both horizontal
 * directions and for whole-number steps. Bar builds the world, starts the slider at 0 and records
 * each change event; the calling test disposes the world.
 */
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Tests.Ui.Controls;

public class SliderTests
{
    private static (UiWorld ui, Canvas canvas, Slider slider, List<float> changes) Bar(SliderDirection direction, float max = 1, bool whole = false)
    {
        var ui = new UiWorld();
        var node = UiNode.Panel("Volume").Size(400, 40).Slider(out var slider, 0, max, 0);
        slider.Direction = direction;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        var canvas = ui.Canvas("C", 0, node);
        ui.Frames();
        return (ui, canvas, slider, changes);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, -100f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, -100f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 500f, 1f)]
    public void A_press_sets_the_value_where_it_lands(SliderDirection direction, float x, float expected)
    {
        var (ui, canvas, slider, changes) = Bar(direction);
        using var _ = ui;
        // The case at 500 is past the track's end at 200. It presses inside at 190, then drags
        // out, and the value must stop at 1.
        if (x > 200) slider.Value = 0.5f;
        ui.Press(ui.Screen(canvas, Math.Min(x, 190), 0));
        if (x > 200) ui.MoveTo(ui.Screen(canvas, x, 0));
        ui.Release();
        // A press at -100 is 100 of 400 units from the left, so 0.25, or 0.75 when the direction
        // is reversed.
        Assert.Equal(expected, slider.Value, 2);
        Assert.Equal(expected, changes[^1], 2);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_fill_and_handle_in_whole_steps()
    {
        var (ui, canvas, slider, changes) = Bar(SliderDirection.LeftToRight, max: 10, whole: true);
        using var _ = ui;
        slider.Value = 2; // handle centre at x = -200 + 0.2 * 400 = -120
        ui.Press(ui.Screen(canvas, -120, 0));
        Assert.Equal(2f, slider.Value); // pressing the handle keeps the value
        ui.MoveTo(ui.Screen(canvas, -100, 0));
        ui.MoveTo(ui.Screen(canvas, 43, 0));
        ui.Release();
        Assert.Equal(6f, slider.Value); // -120 + 163 = 43 → 0.6075 of the track → 6
        // The events must carry rounded values too, with no fractions slipping out during the
        // drag.
        Assert.All(changes, v => Assert.Equal(MathF.Round(v), v));
        // Fill and handle sit at the rounded 6 of 10, not at the pointer's 0.6075.
        Assert.Equal(0.6f, slider.FillRect.AnchorMax.X, 3);
        Assert.Equal(0.6f, slider.HandleRect.AnchorMin.X, 3);
    }
}
