using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Routines;

namespace Vondrapix.Engine.Scene;

/// <summary>
/// A component with callbacks. Order: Awake and OnEnable when the component joins an active
/// hierarchy (deferred to the end of a template build); Start before its first Update, in a later
/// frame stage than the call that created it; then each frame FixedUpdate (per fixed step), Update,
/// LateUpdate; OnDisable when disabled or deactivated; OnDisable then OnDestroy when destroyed.
/// Routines started here stop when the object is deactivated or destroyed.
/// A callback that throws is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current?.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject != null && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal override void InvokeAwake() => Guard(Awake, nameof(Awake));
    internal void InvokeOnEnable() => Guard(OnEnable, nameof(OnEnable));
    internal void InvokeStart() => Guard(Start, nameof(Start));
    internal void InvokeUpdate() => Guard(Update, nameof(Update));
    internal void InvokeFixedUpdate() => Guard(FixedUpdate, nameof(FixedUpdate));
    internal void InvokeLateUpdate() => Guard(LateUpdate, nameof(LateUpdate));
    internal void InvokeOnDisable() => Guard(OnDisable, nameof(OnDisable));
    internal override void InvokeDestroy() => Guard(OnDestroy, nameof(OnDestroy));
    internal void InvokeFocus(bool f) => Guard(() => OnApplicationFocus(f), nameof(OnApplicationFocus));
    internal void InvokePause(bool p) => Guard(() => OnApplicationPause(p), nameof(OnApplicationPause));
    internal void InvokeQuit() => Guard(OnApplicationQuit, nameof(OnApplicationQuit));

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception($"{GetType().Name}.{what} on '{Name}'", e);
        }
    }

    /// <summary>Start a routine owned by this behaviour; its first step runs inside this call.</summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        var world = World.Current;
        if (world == null || routine == null) return null;
        if (!IsAliveInHierarchy())
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return null;
        }
        return world.Routines.Start(routine, this);
    }

    private bool IsAliveInHierarchy() => !IsDestroyed && GameObject != null && GameObject.ActiveInHierarchy;

    public void StopCoroutine(Routine routine) => World.Current?.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => World.Current?.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Current?.Routines.StopAll(this);
}
