using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Services.Clock;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIMap;

namespace Vondrapix.Tests.Map;

/// <summary>The app with a fake clock and saved map progress; opens the map and records the screens it opens and closes.</summary>
public sealed class MapScene : IDisposable
{
    public static readonly DateTime Now = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    public MapScene(int done = 0, int opened = 0, string stamp = null, params int[] states)
    {
        H = new AppHarness().Started();
        Clock = new FakeWallClock(Now);
        WallClock.Current = Clock;
        Prefs.SetInt(UIMapView.LAST_COMPLETE_LEVEL_PREFS, done);
        Prefs.SetInt(UIMapView.LAST_OPENED_LEVEL_PREFS, opened);
        if (stamp != null) Prefs.SetString(UIMapView.LAST_LVL_OPEN_TIME_PREFS, stamp);
        for (var i = 0; i < states.Length; i++) Prefs.SetInt(UIMapView.LEVEL_STATE_INDEX_PREFS + i, states[i]);
        H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand,
            e => Seen.Add("open " + ((ResourcePrefabModel)e.data).PrefabName));
        H.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => Seen.Add("close " + e.data));
    }

    public AppHarness H { get; }
    public FakeWallClock Clock { get; }
    public List<string> Seen { get; } = new();
    public UIMapView View { get; private set; }

    /// <summary>The stamp text of a completion <paramref name="ago"/> before now.</summary>
    public static string StampAgo(TimeSpan ago) => (Now - ago).Ticks.ToString();

    /// <summary>Open the map and wait until it has slid in.</summary>
    public UIMapView Open()
    {
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIMap"));
        H.Seconds(0.6f); // the bars slide in
        View = H.Find("UIMap").GetComponent<UIMapView>();
        Seen.Clear();
        return View;
    }

    /// <summary>Open any screen, let it settle and forget what was recorded so far.</summary>
    public Engine.Scene.GameObject OpenScreen(string path)
    {
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path));
        H.Seconds(0.6f);
        Seen.Clear();
        return H.Find(path[(path.LastIndexOf('/') + 1)..]);
    }

    public UIMapLevelBehaviour Level(int i) => View.Levels[i];

    public static bool IsLocked(UIMapLevelBehaviour level) => level.Lock.ActiveSelf && !level.Unlock.ActiveSelf;

    public static bool TimerShown(UIMapLevelBehaviour level) => level.Lock.ActiveSelf && level.LeftTimeText.GameObject.ActiveSelf;

    public void Dispose() => H.Dispose();
}
