using System.Numerics;
using Vondrapix.Engine.Backends;
using Vondrapix.Engine.Input;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Time;
using Vondrapix.Engine.Ui;

namespace Vondrapix.Engine.Scene;

/// <summary>
/// The scene and its frame loop. One world is current at a time (the main thread's).
///
/// One frame, in order: time; input; focus, pause and low-memory notices; fixed steps
/// (FixedUpdate, physics, fixed routines); Start of new behaviours; UI pointer events; Update;
/// routines; tweens; animators; LateUpdate; draw (cameras by depth, then canvases by sort order);
/// end-of-frame routines and screenshots; present; destroys.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Transform> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Component> _deferred = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject obj, float at)> _delayedDestroys = new();
    private readonly Queue<InputEvent[]> _injected = new();
    private readonly List<string> _screenshotRequests = new();
    private readonly List<Action> _frameEndActions = new();
    private int _constructionDepth;
    private bool _behavioursDirty;
    private bool _lastFocus = true;
    private bool _lastPaused;
    private readonly Platform.MemoryWatch _memory = new();

    public World(IBackend backend)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Time = new TimeState();
        Input = new InputState();
        Routines = new RoutineScheduler(Time);
        Ui = new UiSystem(this);
        Current = this;
    }

    public static World Current { get; private set; }

    public IBackend Backend { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public RoutineScheduler Routines { get; }
    public UiSystem Ui { get; }
    public List<Camera> Cameras { get; } = new();

    /// <summary>Extra per-frame work of engine services (tweens, animators, audio...), by stage.</summary>
    public event Action FixedStepped;
    /// <summary>After the frame's fixed steps, even when none ran (physics interpolation).</summary>
    public event Action FixedStepsEnded;
    public event Action TweensTick;
    public event Action AnimatorsTick;
    public event Action FrameEnded;

    /// <summary>The frame is drawn, end-of-frame routines included: what screen captures and recordings read.</summary>
    public event Action<IRenderer> FrameDrawn;

    /// <summary>
    /// Drawn over the finished frame after <see cref="FrameDrawn"/> (notices, the recording sign):
    /// seen in the window, never in the app's captures.
    /// </summary>
    public event Action<IRenderer> DrawOverlay;

    /// <summary>Raised when the app closes, after the quit notices and before objects are destroyed.</summary>
    public event Action ShuttingDown;

    public bool IsShutDown { get; private set; }

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Transform> Roots => _roots;

    public void MakeCurrent() => Current = this;

    // ---- frame loop ----------------------------------------------------------------------

    public void RunFrame()
    {
        if (IsShutDown) return;
        Current = this;

        Time.Advance(Backend.BeginFrame(Time.TargetFrameRate));

        Input.BeginFrame();
        Backend.PollInput(Input);
        ApplyInjectedInput();
        Input.FinishFrame();
        CheckApplicationNotices();

        RunFixedSteps();
        FixedStepsEnded?.Invoke();
        RunStarts();
        Ui.ProcessPointer();
        RunUpdates();
        Routines.Tick();
        TweensTick?.Invoke();
        AnimatorsTick?.Invoke();
        RunLateUpdates();

        var renderer = Backend.Renderer;
        renderer.BeginFrame();
        renderer.Clear(Color.Black);
        DrawCameras(renderer);
        Ui.Draw(renderer);
        Routines.TickEndOfFrame();
        RaiseFrameDrawn(renderer);
        TakeRequestedScreenshots(renderer);
        renderer.EndFrame();

        RunFrameEndActions();
        FrameEnded?.Invoke();
        RunDestroys();
        RaiseSceneLoaded();
    }

    /// <summary>After a <see cref="LoadScene"/>, once the old scene's objects are gone.</summary>
    public event Action SceneLoaded;

    private bool _sceneLoadPending;

    private void RaiseSceneLoaded()
    {
        if (!_sceneLoadPending) return;
        _sceneLoadPending = false;
        try { SceneLoaded?.Invoke(); }
        catch (Exception e) { Log.Exception("Scene loaded handler", e); }
    }

    private void RunFixedSteps()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        // float sums of frame lengths land a hair short of whole steps (1/30 is not two 1/60s in float)
        var slack = step * 1e-3f;
        var steps = 0;
        while (Time.FixedAccumulator + slack >= step && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Time.FixedTime += step;
            RunFixedUpdates();
            FixedStepped?.Invoke();
            Routines.TickFixed();
            Time.InFixedStep = false;
            Time.FixedAccumulator -= step;
            steps++;
        }
        // a long stall would otherwise keep the loop catching up for many frames
        if (Time.FixedAccumulator + slack >= step) Time.FixedAccumulator = 0;
    }

    private void RunStarts()
    {
        for (var pass = 0; pass < 32 && _startQueue.Count > 0; pass++)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                b.InvokeStart();
            }
        }
    }

    // The per-frame passes are plain loops (no delegate per call); behaviours added during a pass wait for the next one.
    private bool IsLive(Behaviour b) => b.Started && !b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy;

    private void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (IsLive(b)) b.InvokeUpdate();
        }
    }

    private void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (IsLive(b)) b.InvokeLateUpdate();
        }
    }

    private void RunFixedUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (IsLive(b)) b.InvokeFixedUpdate();
        }
    }

    private readonly List<Camera> _drawOrder = new();

    private void DrawCameras(IRenderer renderer, RenderTexture only = null)
    {
        if (!OrderCameras(only)) return;
        foreach (var cam in _drawOrder)
        {
            try { cam.Render(renderer, only != null); }
            catch (Exception e) { Log.Exception($"Camera '{cam.Name}'", e); }
        }
        _drawOrder.Clear();
    }

    /// <summary>The enabled cameras (drawing into <paramref name="only"/> when given) into <see cref="_drawOrder"/>, by depth; false for none.</summary>
    private bool OrderCameras(RenderTexture only)
    {
        _drawOrder.Clear();
        foreach (var cam in Cameras)
        {
            if (!cam.IsActiveAndEnabled || (only != null && cam.TargetTexture != only)) continue;
            // stable insertion by depth: equal depths keep the order the cameras were enabled in
            var at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1].Depth > cam.Depth) at--;
            _drawOrder.Insert(at, cam);
        }
        return _drawOrder.Count > 0;
    }

    /// <summary>The cameras drawing into a texture draw now (the UI is about to show it for the first time in a while).</summary>
    internal void RenderCamerasInto(RenderTexture target, IRenderer renderer)
    {
        if (target == null || target.RenderedFrame == Time.FrameCount) return;
        DrawCameras(renderer, target);
    }

    /// <summary>
    /// The cameras drawing into a texture draw straight into the screen rectangle from <paramref name="min"/>
    /// to <paramref name="max"/> (framebuffer pixels) instead; false, with nothing drawn, when they cannot
    /// (no such camera, a see-through background the texture would have blended, or a renderer that cannot).
    /// </summary>
    internal bool RenderCamerasInPlace(RenderTexture target, IRenderer renderer, Vector2 min, Vector2 max)
    {
        if (target == null || target.IsDisposed || !OrderCameras(target)) return false;
        foreach (var cam in _drawOrder)
        {
            if (cam.ClearFlags == CameraClearFlags.SolidColor && cam.BackgroundColor.A is > 0 and < 0.999f)
            {
                _drawOrder.Clear();
                return false;
            }
        }
        if (!renderer.BeginInPlace(target, min.X, min.Y, max.X - min.X, max.Y - min.Y))
        {
            _drawOrder.Clear();
            return false;
        }
        try
        {
            foreach (var cam in _drawOrder)
            {
                try { cam.RenderInPlace(renderer); }
                catch (Exception e) { Log.Exception($"Camera '{cam.Name}'", e); }
            }
        }
        finally
        {
            renderer.EndInPlace();
            _drawOrder.Clear();
        }
        target.InPlaceFrame = Time.FrameCount;
        return true;
    }

    // A minimised window is paused and unfocused: focus goes before the pause, and comes back after it.
    private void CheckApplicationNotices()
    {
        var paused = Backend.IsMinimized;
        var focus = Backend.HasFocus && !paused;
        if (!focus && _lastFocus) NotifyFocus(false);
        if (paused != _lastPaused) NotifyPause(paused);
        if (focus && !_lastFocus) NotifyFocus(true);
        _memory.Tick(Time.UnscaledTime);
    }

    private void NotifyFocus(bool focus)
    {
        _lastFocus = focus;
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (IsLive(b)) b.InvokeFocus(focus);
        }
        Platform.Application.NotifyFocus(focus);
    }

    private void NotifyPause(bool paused)
    {
        _lastPaused = paused;
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (IsLive(b)) b.InvokePause(paused);
        }
        Platform.Application.NotifyPause(paused);
    }

    private void RaiseFrameDrawn(IRenderer renderer)
    {
        try { FrameDrawn?.Invoke(renderer); }
        catch (Exception e) { Log.Exception("Frame drawn handler", e); }
        try { DrawOverlay?.Invoke(renderer); }
        catch (Exception e) { Log.Exception("Overlay", e); }
    }

    // ---- input and screenshots --------------------------------------------------------------

    /// <summary>Queue one frame's worth of input events; each frame applies one batch.</summary>
    public void InjectInput(params InputEvent[] batch) => _injected.Enqueue(batch);

    public int PendingInputBatches => _injected.Count;

    private void ApplyInjectedInput()
    {
        if (_injected.Count == 0) return;
        foreach (var e in _injected.Dequeue())
        {
            switch (e)
            {
                case InputEvent.PointerMove m: Input.SetMousePosition(m.Position); break;
                case InputEvent.PointerButton b: Input.SetMouseButton(b.Button, b.Down); break;
                case InputEvent.Key k: Input.SetKey(k.Code, k.Down); break;
                case InputEvent.KeyTap t: Input.TapKey(t.Code); break;
                case InputEvent.Text t: Input.AddTypedText(t.Value); break;
                case InputEvent.Wheel w: Input.AddWheel(w.Delta); break;
            }
        }
    }

    /// <summary>Save the frame being drawn as PNG once it is complete.</summary>
    public void RequestScreenshot(string path) => _screenshotRequests.Add(path);

    private void TakeRequestedScreenshots(IRenderer renderer)
    {
        if (_screenshotRequests.Count == 0) return;
        var requests = _screenshotRequests.ToArray();
        _screenshotRequests.Clear();
        foreach (var path in requests)
        {
            if (renderer.SaveScreenshot(path)) Log.Info($"Screenshot saved: {path}");
        }
    }

    /// <summary>Run an action after this frame was presented (before destroys).</summary>
    public void AtFrameEnd(Action action) => _frameEndActions.Add(action);

    private void RunFrameEndActions()
    {
        if (_frameEndActions.Count == 0) return;
        var actions = _frameEndActions.ToArray();
        _frameEndActions.Clear();
        foreach (var a in actions)
        {
            try { a(); }
            catch (Exception e) { Log.Exception("Frame end action", e); }
        }
    }

    // ---- construction and lifecycle -------------------------------------------------------

    /// <summary>
    /// While open, added components wait: Awake and OnEnable run for all of them, in order, when the
    /// outermost scope closes. Templates build inside one so their fields are set before Awake.
    /// </summary>
    public IDisposable BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    private sealed class ConstructionScope : IDisposable
    {
        private World _world;
        public ConstructionScope(World world) => _world = world;

        public void Dispose()
        {
            var w = _world;
            _world = null;
            if (w == null) return;
            if (--w._constructionDepth > 0) return;
            var pending = w._deferred.ToArray();
            w._deferred.Clear();
            foreach (var c in pending) w.Activate(c);
        }
    }

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        _roots.Add(go.Transform);
        if (_constructionDepth > 0) _deferred.Add(go.Transform);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) _behaviours.Add(b);
        if (_constructionDepth > 0)
        {
            _deferred.Add(c);
            return;
        }
        Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed || c.GameObject == null || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.InvokeAwake();
        }
        if (c is Behaviour b) TryEnable(b);
    }

    private void TryEnable(Behaviour b)
    {
        if (b.IsDestroyed || !b.Enabled || b.EnableCalled || !b.GameObject.ActiveInHierarchy) return;
        b.EnableCalled = true;
        b.InvokeOnEnable();
        QueueStart(b);
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        b.InvokeOnDisable();
    }

    private void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued) return;
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || b.GameObject == null || _deferred.Contains(b)) return;
        if (b.Enabled) Activate(b);
        else Disable(b);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (_constructionDepth > 0 && active)
        {
            // activated in order when the scope closes (Activate skips what already ran)
            foreach (var obj in Subtree(go))
                foreach (var c in obj.Components)
                    if (!_deferred.Contains(c)) _deferred.Add(c);
            return;
        }
        foreach (var obj in Subtree(go))
        {
            if (obj != go && !obj.ActiveSelf) continue;
            if (obj.ActiveInHierarchy != active) continue;
            foreach (var c in obj.Components.ToArray())
            {
                if (active) Activate(c);
                else if (c is Behaviour b) Disable(b);
            }
            if (!active) Routines.StopAllOf(obj);
        }
    }

    private static List<GameObject> Subtree(GameObject root)
    {
        var list = new List<GameObject>();
        var stack = new Stack<Transform>();
        stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            list.Add(t.GameObject);
            for (var i = t.Children.Count - 1; i >= 0; i--) stack.Push(t.Children[i]);
        }
        return list;
    }

    // ---- destruction ----------------------------------------------------------------------

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (delay > 0)
        {
            _delayedDestroys.Add((obj, Time.Time + delay));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    private void RunDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            for (var i = 0; i < _delayedDestroys.Count; i++)
            {
                var (obj, at) = _delayedDestroys[i];
                if (Time.Time + 1e-4f < at) continue;
                _delayedDestroys.RemoveAt(i--);
                ScheduleDestroy(obj, 0);
            }
        }
        for (var pass = 0; pass < 64 && _destroyQueue.Count > 0; pass++)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(IsDestroyedBehaviour);
            _startQueue.RemoveAll(IsDestroyedBehaviour);
            _behavioursDirty = false;
        }
    }

    private static readonly Predicate<Behaviour> IsDestroyedBehaviour = b => b.IsDestroyed;

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.GameObject);
                break;
            case Component c:
                if (c is Behaviour b) Disable(b);
                if (c.Awoken) c.InvokeDestroy();
                c.IsDestroyed = true;
                c.GameObject?.RemoveComponent(c);
                if (c is Behaviour) _behavioursDirty = true;
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed || go.TearingDown) return;
        var subtree = Subtree(go);
        foreach (var obj in subtree) obj.TearingDown = true;
        // all OnDisable first, then all OnDestroy; callbacks may add components, so index loops
        foreach (var obj in subtree)
            for (var i = 0; i < obj.Components.Count; i++)
                if (obj.Components[i] is Behaviour b) Disable(b);
        foreach (var obj in subtree)
        {
            for (var i = 0; i < obj.Components.Count; i++)
            {
                var c = obj.Components[i];
                if (c.Awoken && !c.IsDestroyed) c.InvokeDestroy();
                c.IsDestroyed = true;
            }
            Routines.StopAllOf(obj);
            obj.IsDestroyed = true;
        }
        if (go.Transform.Parent == null) _roots.Remove(go.Transform);
        go.Transform.DetachForDestroy();
        if (subtree.Count == 1) _objects.Remove(go);
        else
        {
            var dead = new HashSet<GameObject>(subtree);
            _objects.RemoveAll(dead.Contains);
        }
        _behavioursDirty = true;
    }

    /// <summary>Destroy every root object that is not kept across scenes (at the end of this frame).</summary>
    public void LoadScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.GameObject.KeepAcrossScenes) ScheduleDestroy(root.GameObject, 0);
        _sceneLoadPending = true;
    }

    /// <summary>Closing the app: quit notices, then every object is destroyed with its callbacks.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        Current = this;
        // every enabled behaviour hears it, started or not
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.EnableCalled && !b.IsDestroyed) b.InvokeQuit();
        }
        try { ShuttingDown?.Invoke(); }
        catch (Exception e) { Log.Exception("Shutdown handler", e); }
        foreach (var root in _roots.ToArray()) DestroyNow(root.GameObject);
        _behaviours.Clear();
        Routines.Clear();
        IsShutDown = true;
    }

    public void Dispose()
    {
        Shutdown();
        if (Current == this) Current = null;
    }

    // ---- lookup --------------------------------------------------------------------------

    internal GameObject FindActive(string name)
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    internal T FindComponent<T>() where T : class
    {
        foreach (var go in _objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] FindComponents<T>() where T : class =>
        _objects.Where(go => !go.IsDestroyed && go.ActiveInHierarchy).SelectMany(go => go.GetComponents<T>()).ToArray();

    /// <summary>Tear down the objects registered after the first <paramref name="count"/> (a failed template build).</summary>
    internal void DestroyCreatedAfter(int count)
    {
        if (_objects.Count <= count) return;
        var made = _objects.GetRange(count, _objects.Count - count);
        foreach (var go in made) DestroyNow(go);
    }

    internal int RootIndex(Transform t) => _roots.IndexOf(t);
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal void AddRoot(Transform t) => _roots.Add(t);

    internal void ReplaceRoot(Transform old, Transform replacement)
    {
        var i = _roots.IndexOf(old);
        if (i >= 0) _roots[i] = replacement;
    }

    internal void MoveRoot(Transform t, int index)
    {
        _roots.Remove(t);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }
}
