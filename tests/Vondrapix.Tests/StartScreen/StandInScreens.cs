using Vondrapix.Engine.Resources;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Ui;
using Vondrapix.Models;

namespace Vondrapix.Tests.StartScreen;

/// <summary>
/// Plain stand-ins for screens the menu opens (a full-screen canvas that takes every tap, with a
/// "StandInClose" button), registered under their real paths for one test and put back afterwards.
/// </summary>
public sealed class StandInScreens : IDisposable
{
    private readonly Dictionary<string, Func<GameObject>> _saved = new();

    public Dictionary<string, int> Opened { get; } = new();

    // the app's own templates first, so a later boot does not put them back over the stand-ins
    public StandInScreens() => GameResources.Registry.RegisterAssembly(typeof(VondrapixApp).Assembly);

    /// <summary>A stand-in at <paramref name="path"/>; its close button runs <paramref name="onClose"/> (default: close itself).</summary>
    public StandInScreens Add(string path, int sortingOrder = 20, Action onClose = null)
    {
        Remember(path);
        var name = path[(path.LastIndexOf('/') + 1)..];
        GameResources.Registry.RegisterTemplate(path, () =>
        {
            Opened[name] = Opened.GetValueOrDefault(name) + 1;
            var root = UiNode.Canvas(name, sortingOrder);
            root.Child(UiNode.Panel("StandInVeil").Stretch().Image(Engine.Rendering.Color.Black.WithAlpha(0.3f)));
            root.Child(UiNode.Panel("StandInClose").Size(200, 200).Button(() =>
            {
                if (onClose != null) onClose();
                else Close(path);
            }).Image(Engine.Rendering.Color.White));
            return root.Build();
        });
        return this;
    }

    /// <summary>Take a template away for the test (a screen that is not built).</summary>
    public StandInScreens Remove(string path)
    {
        Remember(path);
        GameResources.Registry.Unregister(path);
        return this;
    }

    public int Count(string name) => Opened.GetValueOrDefault(name);

    public static void Close(string path) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_DestroyResourcePrefabCommand, path);

    public static void Open(string path, object data = null) =>
        MainContextView.DispatchStrangeEvent(EventGlobal.E_InstantiateResourcePrefabCommand, new ResourcePrefabModel(path, data));

    private void Remember(string path)
    {
        if (!_saved.ContainsKey(path)) _saved[path] = GameResources.Registry.GetTemplate(path);
    }

    public void Dispose()
    {
        foreach (var (path, builder) in _saved)
        {
            if (builder != null) GameResources.Registry.RegisterTemplate(path, builder);
            else GameResources.Registry.Unregister(path);
        }
    }
}
