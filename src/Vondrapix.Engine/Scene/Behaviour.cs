using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Physics2D;
using Vondrapix.Engine.Routines;

namespace Vondrapix.Engine.Scene;

/// <summary>
/// A component with callbacks. Order: Awake and OnEnable when the component joins an active
/// hierarchy (deferred to the end of a template build); Start before its first Update, in a later
/// frame stage than the call that created it; then each frame FixedUpdate (per fixed step), Update,
/// LateUpdate; OnDisable when disabled or deactivated; OnDisable then OnDestroy when destroyed.
/// OnApplicationFocus and OnApplicationPause reach started, enabled behaviours in the order they
/// were added, after input in the frame of the change: focus(false) then pause(true) when the
/// window is minimised, pause(false) then focus(true) when it is restored.
/// Routines started here stop when the object is deactivated or destroyed.
/// 2D contact and trigger callbacks (OnCollisionEnter2D... OnTriggerExit2D) come after each physics step.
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
            (GameObject?.World ?? World.Current)?.OnBehaviourEnabledChanged(this);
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
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    // Each invoker catches on its own: wrapping the call in a delegate would allocate every frame.
    internal override void InvokeAwake() { try { Awake(); } catch (Exception e) { Report(nameof(Awake), e); } }
    internal void InvokeOnEnable() { try { OnEnable(); } catch (Exception e) { Report(nameof(OnEnable), e); } }
    internal void InvokeStart() { try { Start(); } catch (Exception e) { Report(nameof(Start), e); } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) { Report(nameof(Update), e); } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Report(nameof(FixedUpdate), e); } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) { Report(nameof(LateUpdate), e); } }
    internal void InvokeOnDisable() { try { OnDisable(); } catch (Exception e) { Report(nameof(OnDisable), e); } }
    internal override void InvokeDestroy() { try { OnDestroy(); } catch (Exception e) { Report(nameof(OnDestroy), e); } }
    internal void InvokeFocus(bool f) { try { OnApplicationFocus(f); } catch (Exception e) { Report(nameof(OnApplicationFocus), e); } }
    internal void InvokePause(bool p) { try { OnApplicationPause(p); } catch (Exception e) { Report(nameof(OnApplicationPause), e); } }
    internal void InvokeQuit() { try { OnApplicationQuit(); } catch (Exception e) { Report(nameof(OnApplicationQuit), e); } }

    internal void InvokeCollision2D(PhysicsEventKind kind, Collision2D c)
    {
        try
        {
            if (kind == PhysicsEventKind.Enter) OnCollisionEnter2D(c);
            else if (kind == PhysicsEventKind.Stay) OnCollisionStay2D(c);
            else OnCollisionExit2D(c);
        }
        catch (Exception e) { Report($"OnCollision{kind}2D", e); }
    }

    internal void InvokeTrigger2D(PhysicsEventKind kind, Collider2D other)
    {
        try
        {
            if (kind == PhysicsEventKind.Enter) OnTriggerEnter2D(other);
            else if (kind == PhysicsEventKind.Stay) OnTriggerStay2D(other);
            else OnTriggerExit2D(other);
        }
        catch (Exception e) { Report($"OnTrigger{kind}2D", e); }
    }

    private void Report(string what, Exception e) => Log.Exception($"{GetType().Name}.{what} on '{Name}'", e);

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
