/*
 * Checks how the loading screen turns progress events into a percentage and a bar, and how it
 * ends, either on E_FinishLoading or when its timed fake loading runs out. Open starts the app,
 * records close requests and opens the screen with an optional CreateLoadingModel; each test
 * disposes the returned harness. At the end the screen hides, runs the model's action and then
 * asks to be closed, in that order.
 */
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UILoadingScreen;

namespace Vondrapix.Tests.Popup;

public class LoadingScreenTests
{
    private const string Path = "Prefabs/UI/UILoadingScreen";

    /// <summary>
    /// The listener is added before the screen opens, so no close request is missed. View is null
    /// if the screen did not appear.
    /// </summary>
    private static (AppHarness H, UILoadingScreenView View, List<string> Seen) Open(CreateLoadingModel model = null)
    {
        var h = new AppHarness().Started();
        var seen = new List<string>();
        h.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => seen.Add("close " + e.data));
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(Path, model));
        h.Frames(1);
        return (h, h.Find("UILoadingScreen")?.GetComponent<UILoadingScreenView>(), seen);
    }

    /// <summary>
    /// 0.999 tells truncation from rounding: 99.9 reads 99%, while the bar keeps 0.999. Values
    /// outside 0 to 1 are clamped for both, so 1.5 reads 100% with a full bar.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "100%", 1f)]
    [InlineData(-1f, "0%", 0f)]
    [InlineData(0.999f, "99%", 0.999f)]
    [InlineData(0.5f, "50%", 0.5f)]
    public void A_loading_value_fills_the_text_with_the_truncated_percentage_and_the_bar_with_the_clamped_value(float value, string text, float bar)
    {
        var (h, view, _) = Open();
        using var _h = h;
        Assert.Equal("0%", view.percentText.Text);
        h.Dispatch(EventGlobal.E_UpdateLoadingValue, value);
        Assert.Equal(text, view.percentText.Text);
        Assert.Equal(bar, view.percentSlider.Value, 4);
        var fill = view.percentSlider.FillRect;
        // Measures the drawn fill against its parent too, as a right slider value alone does not
        // prove that the bar looks right.
        Assert.Equal(bar, fill.Rect.Width / ((Engine.Scene.RectTransform)fill.Parent).Rect.Width, 3);
        h.Dispatch(EventGlobal.E_UpdateLoadingValue, 0.25); // a double is not a float: ignored
        Assert.Equal(text, view.percentText.Text);
    }

    [Fact]
    public void The_template_shows_no_skip_button_and_its_texts_are_big_enough_for_a_child()
    {
        var (h, view, _) = Open();
        using var _h = h;
        Assert.False(view.skipLoadingButton.GameObject.ActiveSelf);
        // Passing true includes inactive objects, so hidden texts are held to the minimum size as
        // well.
        Assert.All(view.GetComponentsInChildren<UiText>(true), t => Assert.True(t.FontSize >= 36, t.Name));
    }

    [Fact]
    public void Fake_loading_climbs_to_100_percent_then_runs_the_action_after_the_hide_and_before_the_close()
    {
        var order = new List<string>();
        var (h, view, seen) = Open(new CreateLoadingModel(() => order.Add("action"), true, 1f));
        using var _h = h;
        h.Seconds(0.5f);
        // Half of a one-second load should read about 50%; the range leaves room for the frame
        // steps.
        Assert.InRange(int.Parse(view.percentText.Text.TrimEnd('%')), 40, 60);
        h.Seconds(0.55f);
        Assert.Equal("100%", view.percentText.Text);
        // Writes the close into the same list as the action, because two separate lists could not
        // show which came first.
        h.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, () => order.Add("close"));
        Assert.Empty(order);
        h.Seconds(0.6f);
        Assert.Equal(new[] { "action", "close" }, order);
        Assert.Equal(new[] { "close " + Path }, seen);
        h.Frames(1);
        Assert.Null(h.Find("UILoadingScreen"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_first_finish_counts_and_later_ones_are_ignored(int fakeSeconds)
    {
        var actions = 0;
        // With 0 the fake loading is off and only the events can finish the screen. With 2 the
        // events come first, and the load running out during the 3 s wait must not finish it
        // again.
        var (h, _, seen) = Open(new CreateLoadingModel(() => actions++, fakeSeconds > 0, fakeSeconds));
        using var _h = h;
        h.Dispatch(EventGlobal.E_FinishLoading);
        h.Dispatch(EventGlobal.E_FinishLoading);
        h.Seconds(0.3f);
        h.Dispatch(EventGlobal.E_FinishLoading);
        h.Seconds(3f);
        Assert.Equal(1, actions);
        Assert.Equal(new[] { "close " + Path }, seen);
    }

    [Fact]
    public void Fake_loading_of_no_time_starts_closing_after_one_frame()
    {
        var (h, view, seen) = Open(new CreateLoadingModel(null, true, 0f));
        using var _h = h;
        h.Frames(1);
        // The text does not jump to 100% when the time is zero, and the null action does not stop
        // the close.
        Assert.Equal("0%", view.percentText.Text);
        h.Seconds(0.55f);
        Assert.Equal(new[] { "close " + Path }, seen);
    }
}
