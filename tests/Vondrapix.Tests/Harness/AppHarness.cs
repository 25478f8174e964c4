using System.Numerics;
using Vondrapix.ControllerCommands.ResoursePrefab;
using Vondrapix.Engine.Backends.Headless;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Platform;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Tests.Harness;

/// <summary>
/// The real app on the headless backend with a temporary data folder: step frames or seconds,
/// click objects by name, press keys, read the captured log, list open screens.
/// </summary>
public sealed class AppHarness : IDisposable
{
    public AppHarness(bool boot = true, int width = 1280, int height = 720, Action beforeBoot = null)
    {
        VondrapixApp.ResetStatics();
        DataDir = Directory.CreateTempSubdirectory("vondrapix-test-").FullName;
        Application.PersistentDataPath = DataDir;
        // screenshots, paintings and videos stay in the test's folder, never the user's Pictures
        Engine.Platform.Media.MediaFolders.RootOverride = Path.Combine(DataDir, "media");
        Screen.LandscapeSize = (width, height);
        Log = new LogCapture();
        Backend = new HeadlessBackend(width, height);
        World = new World(Backend);
        beforeBoot?.Invoke();
        if (boot) Root = VondrapixApp.Boot(World);
    }

    public World World { get; }
    public HeadlessBackend Backend { get; }
    public LogCapture Log { get; }
    public string DataDir { get; }
    public GameObject Root { get; }

    public EventBus Dispatcher => MainContextView.instance?.context?.dispatcher;
    public Context Context => MainContextView.instance?.context;

    /// <summary>
    /// Run the first frames: the context is built and the loading screen opened on frame 1, the start
    /// screen opened on frame 2, the start sequence ends on frame 3; then run on until the start-up's
    /// loading screen has closed.
    /// </summary>
    public AppHarness Started(int frames = 3)
    {
        Frames(frames);
        for (var guard = 0; guard < 60 && GameObject.Find("UILoadingScreen") != null; guard++) Frames();
        return this;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) World.RunFrame();
    }

    /// <summary>Run frames until at least this much unscaled time has passed.</summary>
    public void Seconds(float seconds)
    {
        var end = World.Time.UnscaledTime + seconds - 1e-4f;
        var guard = 0;
        while (World.Time.UnscaledTime < end && guard++ < 100_000) World.RunFrame();
    }

    public void Dispatch(object key, object data = null) => Dispatcher.Dispatch(key, data);

    public GameObject Find(string name) => GameObject.Find(name);

    /// <summary>Press and release the pointer on the centre of a UI object (two frames).</summary>
    public void Click(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");
        if (!World.Ui.TryGetScreenPoint(go, out var point))
            throw new InvalidOperationException($"'{name}' is not on a canvas.");
        ClickAt(point);
    }

    public void ClickAt(Vector2 screenPointYUp)
    {
        World.InjectInput(new InputEvent.PointerMove(screenPointYUp), new InputEvent.PointerButton(0, true));
        World.RunFrame();
        World.InjectInput(new InputEvent.PointerButton(0, false));
        World.RunFrame();
    }

    public void Key(KeyCode key)
    {
        World.InjectInput(new InputEvent.KeyTap(key));
        World.RunFrame();
    }

    /// <summary>Names of the open objects that belong to a template of the app.</summary>
    public IReadOnlyList<string> OpenScreens
    {
        get
        {
            var names = UIScreenResourcePath.All.Select(UIScreenResourcePath.GetFileName).ToHashSet();
            return World.Objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.Transform.Parent == null && names.Contains(o.Name))
                .Select(o => o.Name).ToList();
        }
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Dispose();
        VondrapixApp.ResetStatics();
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
