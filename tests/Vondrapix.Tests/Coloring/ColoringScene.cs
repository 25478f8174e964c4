using Vondrapix.Engine.Storage;
using Vondrapix.Models;
using Vondrapix.Other.MiniGames.PuzzleGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Tests.Harness;
using Vondrapix.View.UI.UIColoring;

namespace Vondrapix.Tests.Coloring;

/// <summary>The app with the colouring screen open on one picture, in map mode or free mode; records the screens opened and closed.</summary>
public sealed class ColoringScene : IDisposable
{
    public ColoringScene(int picture = 1, bool mapMode = true, Season3Works work = Season3Works.Singer, bool helpSeen = true, Action beforeOpen = null)
    {
        H = new AppHarness().Started();
        if (helpSeen) Prefs.SetInt("ColoringTutorial_All", 1);
        StarCollector.CurrentWork = work;
        StarCollector.IsInnerGame = mapMode;
        UIColoringView.ColoringNumber = picture;
        H.Dispatcher.AddListener(EventGlobal.E_InstantiateResourcePrefabCommand, e => Seen.Add("open " + ((ResourcePrefabModel)e.data).PrefabName));
        H.Dispatcher.AddListener(EventGlobal.E_DestroyResourcePrefabCommand, e => Seen.Add("close " + e.data));
        H.Dispatcher.AddListener(EventGlobal.E_FirebaseLogEvent, e =>
        {
            if (e.data is ControllerCommands.EventTracking.LogEventCommand.EventInfo info) Events.Add(info.name);
        });
        beforeOpen?.Invoke();
        H.Dispatch(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel("Prefabs/UI/UIColoring"));
        H.Frames(3);
        View = H.Find("UIColoring").GetComponent<UIColoringView>();
        Seen.Clear();
    }

    public AppHarness H { get; }
    public UIColoringView View { get; }
    public List<string> Seen { get; } = new();
    public List<string> Events { get; } = new();

    /// <summary>A picture pixel (x from the left, y from the bottom) of a point given in the drawing's own units (y down).</summary>
    public static (int x, int y) At(float svgX, float svgY) => ((int)svgX, 1309 - 1 - (int)svgY);

    public bool FillAt((int x, int y) p) => View.FillAt(p.x, p.y);

    public Engine.Rendering.Color Paint((int x, int y) p) => View.tex.GetPixel(p.x, p.y);

    public void Dispose() => H.Dispose();
}
