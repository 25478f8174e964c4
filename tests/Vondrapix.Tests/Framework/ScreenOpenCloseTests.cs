/*
 * Tests the commands that open and close screens, sent as events just as the app would send them.
 * Open wraps a path, optional data and a callback in a ResourcePrefabModel, while Close passes its
 * payload on as it is, either a path or a model. The object is created inside the dispatch, but
 * LoadView waits for a frame, and a closed screen keeps its name until it is destroyed. Several
 * tests depend on that gap, so the places where frames are run matter.
 */
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Models;
using Vondrapix.Other.UI;
using Vondrapix.Tests.Harness;

namespace Vondrapix.Tests.Framework;

public class ScreenOpenCloseTests
{
    private static AppHarness Start()
    {
        var h = new AppHarness().Started();
        TestScreens.Register(h.Context);
        return h;
    }

    private static void Open(AppHarness h, string path, object data = null, Action<GameObject> action = null) =>
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data, action));

    private static void Close(AppHarness h, object payload) => h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, payload);

    /// <summary>
    /// Counts inactive objects as well, unlike Find, which returns only active ones; this is how a
    /// hidden duplicate is noticed.
    /// </summary>
    private static int CountNamed(AppHarness h, string name) => h.World.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void OpeningTwiceGivesOneObjectAndIgnoresTheSecondRequest()
    {
        using var h = Start();
        var actions = 0;
        // Start-up opens screens through the same command, so its log lines must go before the
        // count below.
        h.Log.Clear();
        Open(h, TestScreens.Plain, "first", _ => actions++);
        Open(h, TestScreens.Plain, "second", _ => actions++);
        h.Frames(1);
        Assert.Equal(1, CountNamed(h, "TestScreen"));
        Assert.Equal(1, actions);
        var view = h.Find("TestScreen").GetComponentInChildren<TestScreenView>();
        Assert.Equal("first", view.EventDataAtLoad);
        // The ignored request still logs its end line, so the count is 2 although one object was
        // made and one action ran.
        Assert.Equal(2, h.Log.Count("InstantiateResoursePrefabCommand End"));
    }

    [Fact]
    public void LoadViewRunsAfterTheOpenCommandReturnsAndSeesEventData()
    {
        using var h = Start();
        TestScreenView seen = null;
        Open(h, TestScreens.Plain, 42, go => seen = go.GetComponentInChildren<TestScreenView>());
        // No frame has run yet, so the callback must have been called during the dispatch.
        Assert.NotNull(seen);
        Assert.Equal(0, seen.Loads); // not yet: registration waits for Start
        h.Frames(1);
        Assert.Equal(1, seen.Loads);
        Assert.Equal(42, seen.EventDataAtLoad);
    }

    [Fact]
    public void CloseAndOpenInOneFrameOpensNothing()
    {
        using var h = Start();
        Open(h, TestScreens.Plain);
        h.Frames(1);
        var first = h.Find("TestScreen");
        Close(h, TestScreens.Plain);
        // The closing screen still holds its name in this frame, so this request is treated as a
        // repeat and dropped; it is not kept for later.
        Open(h, TestScreens.Plain);
        h.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Null(h.Find("TestScreen"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DelayedDestructionKeepsTheNameForTheAnimationTime(bool withModel)
    {
        using var h = Start();
        Open(h, TestScreens.Delayed, "opened");
        h.Frames(1);
        var screen = h.Find("TestDelayedScreen");
        var view = screen.GetComponentInChildren<TestScreenView>();
        var anim = screen.GetComponent<UIBaseAnimationsBehaviour>();
        object payload = withModel
            ? new ResourcePrefabModel(TestScreens.Delayed, new ShowHideSettings(UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings.Right))
            : TestScreens.Delayed;
        Close(h, payload);
        // The delayed template has an animation time of 0.5 seconds. After 0.3 the closing screen
        // still blocks a new one of its name, and after 0.6 in total it is destroyed.
        h.Seconds(0.3f);
        Open(h, TestScreens.Delayed, "again");
        Assert.Same(screen, h.Find("TestDelayedScreen"));
        Assert.Equal(1, CountNamed(h, "TestDelayedScreen"));
        // A model payload passes its direction to the animation and its settings to the view's
        // EventData. A bare path leaves the data from the first open, and in both cases "again" is
        // not taken over.
        if (withModel)
        {
            Assert.Equal(UIBaseAnimationsBehaviour.BaseAnimationsShowHideSetings.Right, anim.LeftRigh);
            Assert.IsType<ShowHideSettings>(view.EventData);
        }
        else
        {
            Assert.Equal("opened", view.EventData);
        }
        h.Seconds(0.3f);
        Assert.True(screen.IsDestroyed);
        Assert.Equal(1, view.Removes);
    }

    [Fact]
    public void AnInactiveScreenIsNotFound()
    {
        using var h = Start();
        Open(h, TestScreens.Plain);
        h.Frames(1);
        var first = h.Find("TestScreen");
        first.SetActive(false);
        // Lookup by name passes over inactive objects, so the close fails with an error and the
        // open that follows builds a second screen beside the hidden one.
        Close(h, TestScreens.Plain);
        Assert.True(h.Log.ContainsPart("'TestScreen' not found", LogLevel.Error));
        Open(h, TestScreens.Plain);
        Assert.Equal(2, CountNamed(h, "TestScreen"));
    }

    [Theory]
    [InlineData(null, "eventData.data != ResoursePrefabModel Error!")]
    [InlineData("", " ResoursePrefabModel.PrefabName = Error!")]
    [InlineData("Prefabs/UI/NoSuchScreen", "Prefab is NULL: template 'Prefabs/UI/NoSuchScreen' is missing from the resources")]
    public void BadOpenRequestsAreLogged(string path, string error)
    {
        using var h = Start();
        // A null path selects a payload of the wrong type, a plain string, because attribute rows
        // can hold only constants and no model object.
        h.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, path == null ? "not a model" : new ResourcePrefabModel(path));
        Assert.True(h.Log.Contains(error, LogLevel.Error));
        Assert.Null(h.Find("NoSuchScreen"));
    }

    /// <summary>
    /// The last value tells whether the command still logs its end line: a missing payload stops it
    /// before that, while a bad or unknown name does not. The object is looked up by the last path
    /// segment, so "Prefabs/UI/UIMap" is reported as 'UIMap'.
    /// </summary>
    [Theory]
    [InlineData(null, "eventData.data = null Error!", false)]
    [InlineData("", " PrefabName = Error!", true)]
    [InlineData("Prefabs/UI/UIMap", "GameObject 'UIMap' not found in the scene", true)]
    public void BadCloseRequestsAreLogged(string path, string error, bool ends)
    {
        using var h = Start();
        h.Log.Clear();
        h.Dispatch(EventGlobal.E_DestroyResourcePrefabCommand, path);
        Assert.True(h.Log.Contains(error, LogLevel.Error));
        Assert.Equal(ends, h.Log.Contains("DestroyResoursePrefabCommand end"));
    }
}
