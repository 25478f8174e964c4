/*
 * Checks how UIBaseAnimationsBehaviour shows and hides a screen: it asks the tween command to
 * slide each anchor, fades the canvas groups, plays at most one sound and calls back when its
 * animation time is over. Start prepares the harness and the sound table, Screen builds a canvas
 * with the wanted anchors, and Requests records the models sent out, so it has to be called before
 * the show or hide. Two tests go through the Show and Hide of PanelTestView to cover how a view
 * uses the behaviour on its own object.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Tweening;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Services.Sound;
using Vondrapix.Tests.Harness;
using static Vondrapix.Models.AnimanionImageRectUIModel;
using static Vondrapix.Other.UI.UIBaseAnimationsBehaviour;

using AnimatorState = Vondrapix.Models.AnimanionImageRectUIModel.AnimatorState;

namespace Vondrapix.Tests.UIAnimation;

public class UIBaseAnimationsBehaviourTests
{
    private static readonly string[] SoundKeys = { "window_appear", "window_dissappear", "interface_slide_out", "window_slide_out" };
    /// <summary>
    /// Has to match the folder written into the table by Start, because Sounds finds its log lines
    /// by this prefix and cuts it off.
    /// </summary>
    private const string SoundPrefix = "Sound file:Tests/Sounds/";

    /// <summary>The harness with every interface sound mapped to a missing clip, so each play leaves a log line.</summary>
    private static AppHarness Start()
    {
        var h = new AppHarness().Started();
        // SFXManager is reached through a static instance that outlives a test, so it is reset
        // before the new table goes in.
        SFXManager.ResetForTests();
        var table = new JsonObject();
        foreach (var key in SoundKeys) table[key] = "Tests/Sounds/" + key;
        SFXManager.Instance.jClass = table;
        // Drops the lines logged during start-up, so that a test sees only what it caused itself.
        h.Log.Clear();
        return h;
    }

    /// <summary>
    /// Recovers the sound keys from the log in the order played: "Sound
    /// file:Tests/Sounds/window_appearNot found" becomes "window_appear". Repeats are kept, so a
    /// sound played twice would fail the comparison.
    /// </summary>
    private static string[] Sounds(AppHarness h) =>
        h.Log.Messages.Where(m => m.StartsWith(SoundPrefix)).Select(m => m[SoundPrefix.Length..].Replace("Not found", "")).ToArray();

    /// <summary>
    /// Listens beside the real command, so the tweens still run. The returned list is live and
    /// grows with each later dispatch.
    /// </summary>
    private static List<AnimanionImageRectUIModel> Requests(AppHarness h)
    {
        var list = new List<AnimanionImageRectUIModel>();
        h.Dispatcher.AddListener(EventGlobal.E_UIAnimationImageRectUI, e => list.Add((AnimanionImageRectUIModel)e.data));
        return list;
    }

    /// <summary>
    /// Builds a screen whose anchors are given as comma-separated names, each becoming a child
    /// element of that name. An empty string leaves all anchors null. A name outside the switch
    /// would still create an element, but assign it to nothing.
    /// </summary>
    private static UIBaseAnimationsBehaviour Screen(string anchors = "", float time = 0.5f)
    {
        var canvas = UiStage.Canvas("Screen");
        var anim = canvas.AddComponent<UIBaseAnimationsBehaviour>();
        anim.animationTime = time;
        foreach (var name in anchors.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var el = UiStage.Element(canvas, name);
            switch (name)
            {
                case "bottom": anim.bottomAnchor = el; break;
                case "top": anim.topAnchor = el; break;
                case "popup": anim.popupAnchor = el; break;
                case "left": anim.leftAnchor = el; break;
                case "right": anim.rightAnchor = el; break;
            }
        }
        return anim;
    }

    /// <summary>
    /// The last row names the anchors in reverse order while the expected slides run bottom, top,
    /// popup, left, right, so the order is set by the behaviour and not by how the screen was
    /// built. It also shows that the popup's sound wins over the interface sound when both would
    /// apply.
    /// </summary>
    [Theory]
    [InlineData("", ActionType.Show, "", "")]
    [InlineData("bottom", ActionType.Show, "bottom BottomToCenter InOutQuint", "interface_slide_out")]
    [InlineData("top", ActionType.Hide, "top UpToCenter InOutQuint", "interface_slide_out")]
    [InlineData("left,right", ActionType.Show, "left LeftToCenter InOutQuint|right RightToCenter InOutQuint", "interface_slide_out")]
    [InlineData("popup", ActionType.Show, "popup BottomToCenter OutBack", "window_appear")]
    [InlineData("popup", ActionType.Hide, "popup TopToBottom InBack", "window_dissappear")]
    [InlineData("right,left,popup,top,bottom", ActionType.Hide,
        "bottom BottomToCenter InOutQuint|top UpToCenter InOutQuint|popup TopToBottom InBack|left LeftToCenter InOutQuint|right RightToCenter InOutQuint",
        "window_dissappear")]
    public void Each_anchor_is_sent_to_the_tween_command_with_its_kind_and_one_sound_plays(
        string anchors, ActionType action, string expectedSlides, string expectedSound)
    {
        using var h = Start();
        var anim = Screen(anchors);
        var requests = Requests(h);
        if (action == ActionType.Show) anim.PanelShow(null);
        else anim.PanelHide(null);

        var slides = string.Join("|", requests.Select(m => $"{m.rectTransform.GameObject.Name} {m.animationType} {m.ease}"));
        Assert.Equal(expectedSlides, slides);
        // The models carry the screen's animation time and no delay; with no anchors the list is
        // empty and this check passes trivially.
        Assert.All(requests, m => Assert.Equal((action, 0.5f, 0f, AnimatorState.None), (m.actionType, m.duration, m.delay, m.animState)));
        Assert.Equal(expectedSound.Length == 0 ? Array.Empty<string>() : new[] { expectedSound }, Sounds(h));
    }

    /// <summary>
    /// With 0.5 s the callback must be missing at 0.45 s and there by 0.55 s. With 0 s it still
    /// does not run inside PanelShow, but only once time moves on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f)]
    [InlineData(0f, 0f)]
    public void The_callback_comes_after_the_animation_time(float time, float notYet)
    {
        using var h = Start();
        var anim = Screen("bottom", time);
        var done = 0;
        anim.PanelShow(() => done++);
        Assert.Equal(0, done);
        h.Seconds(notYet);
        Assert.Equal(0, done);
        h.Seconds(0.1f);
        Assert.Equal(1, done);
        Assert.Equal(Vector2.Zero, anim.bottomAnchor.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void No_callback_when_the_screen_is_destroyed_mid_way()
    {
        using var h = Start();
        var anim = Screen("popup");
        var done = 0;
        anim.PanelHide(() => done++);
        h.Seconds(0.2f);
        EngineObject.Destroy(anim.GameObject);
        // Runs well past the 0.5 s at which the callback would have been due.
        h.Seconds(1f);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Show_restarts_the_groups_from_0_and_runs_OnShowEvent_before_any_anchor_moves_while_hide_fades_from_where_they_are()
    {
        using var h = Start();
        var anim = Screen("bottom");
        var group = anim.GameObject.AddComponent<CanvasGroup>();
        // A null entry in the list has to be skipped without stopping the fade of the group after
        // it.
        anim.canvasGroups.Add(null);
        anim.canvasGroups.Add(group);
        var requests = Requests(h);
        var requestsAtShowEvent = -1;
        // Stores how many slides had been requested when the event ran: 0 means that it came
        // before any anchor moved, and -1 that it did not run at all.
        anim.OnShowEvent.AddListener(() => requestsAtShowEvent = requests.Count);

        group.Alpha = 0.6f;
        anim.PanelShow(null);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0, requestsAtShowEvent);
        h.Seconds(0.25f);
        var halfWay = group.Alpha;
        // Half of the 0.5 s has passed. The range is wide, as only a value clearly between the two
        // ends matters here.
        Assert.InRange(halfWay, 0.2f, 0.9f);

        requestsAtShowEvent = -1;
        anim.PanelHide(null);
        // Unlike the show, which threw away the 0.6 set above, the hide must start from the
        // current alpha; a reset would make the screen flash.
        Assert.Equal(halfWay, group.Alpha);
        Assert.Equal(-1, requestsAtShowEvent);
        h.Seconds(0.6f);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_hiding_screen_ignores_a_quick_second_tap_and_takes_taps_again_once_shown()
    {
        using var h = Start();
        var anim = Screen();
        anim.canvasGroups.Add(anim.GameObject.AddComponent<CanvasGroup>());
        var view = anim.GameObject.AddComponent<PanelTestView>();
        var button = UiStage.Element(anim.GameObject, "Next").AddComponent<Button>();
        var taps = 0;
        var navigations = 0;
        view.AddListenerToButton(button, () =>
        {
            taps++;
            view.Hide(() => navigations++);
        });

        h.Click("Next");
        // This click lands while the 0.5 s hide is still running, so it must reach neither the
        // counter nor a second Hide.
        h.Click("Next");
        h.Seconds(0.6f);
        Assert.Equal((1, 1), (taps, navigations));

        view.Show(null);
        // No time is advanced after Show, so taps must be accepted again without waiting for the
        // fade to finish.
        h.Click("Next");
        Assert.Equal(2, taps);
    }

    [Fact]
    public void A_view_plays_its_animator_and_without_one_calls_back_at_once()
    {
        using var h = Start();
        var plain = new GameObject("Plain", ui: true).AddComponent<PanelTestView>();
        var shown = 0;
        // Without the behaviour on its object there is nothing to wait for, so both callbacks run
        // before Show and Hide return.
        plain.Show(() => shown++);
        plain.Hide(() => shown++);
        Assert.Equal(2, shown);

        var anim = Screen("left");
        var view = anim.GameObject.AddComponent<PanelTestView>();
        var hidden = 0;
        view.Hide(() => hidden++);
        Assert.Equal(0, hidden);
        h.Seconds(0.55f);
        Assert.Equal(1, hidden);
        Assert.Equal(new Vector2(-1920, 0), anim.leftAnchor.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// For a show the direction names the side the panel comes from, and None acts like Right. For
    /// a hide the signs are swapped: Right ends at -300 and Left at 300, so hiding towards Right
    /// continues the movement of a show from Right.
    /// </summary>
    [Theory]
    // show or hide, direction, start x, end x (the panel is 300 wide)
    [InlineData(true, BaseAnimationsShowHideSetings.Left, -300f, 0f)]
    [InlineData(true, BaseAnimationsShowHideSetings.Right, 300f, 0f)]
    [InlineData(true, BaseAnimationsShowHideSetings.None, 300f, 0f)]
    [InlineData(false, BaseAnimationsShowHideSetings.Right, 0f, -300f)]
    [InlineData(false, BaseAnimationsShowHideSetings.Left, 0f, 300f)]
    public void The_whole_panel_slides_in_from_or_out_to_one_side(bool show, BaseAnimationsShowHideSetings direction, float startX, float endX)
    {
        using var h = Start();
        var anim = Screen();
        var panel = UiStage.Element(anim.GameObject, "All");
        // The width sets the distance travelled, which is where the 300 in the rows comes from.
        panel.RectTransform.SizeDelta = new Vector2(300, 100);
        anim.allAnchor = panel.RectTransform;
        var done = 0;
        if (show) anim.ShowAll(direction, () => done++);
        else anim.HideAll(direction, () => done++);
        Assert.Equal(new Vector2(startX, 0), panel.RectTransform.AnchoredPosition);
        h.Seconds(0.55f);
        Assert.Equal(new Vector2(endX, 0), panel.RectTransform.AnchoredPosition);
        Assert.Equal(1, done);
        // Sliding the whole panel in plays a sound, sliding it out is silent.
        Assert.Equal(show ? new[] { "window_slide_out" } : Array.Empty<string>(), Sounds(h));
    }

    [Fact]
    public void Without_a_whole_panel_the_side_slides_never_call_back()
    {
        using var h = Start();
        var anim = Screen();
        var done = 0;
        // allAnchor is left null here. Both calls return without an exception but drop the
        // callback, so a caller that must continue afterwards needs a panel assigned.
        anim.ShowAll(BaseAnimationsShowHideSetings.Left, () => done++);
        anim.HideAll(BaseAnimationsShowHideSetings.Left, () => done++);
        h.Seconds(1f);
        Assert.Equal(0, done);
    }
}
