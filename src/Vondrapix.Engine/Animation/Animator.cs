/*
 * Runs a state machine with at most two states playing: _current, and _next while a fade is under
 * way. Step advances their times, fires clip events, looks for a transition, updates the
 * behaviours and writes the poses, in that order. Play, CrossFade and fired transitions change
 * states through Enter, BeginFade, FinishTransition and ExitAll, which set the state fields first
 * and then notify the behaviours. Parameters are copied from the controller into this animator,
 * changed through Slot and tested by Holds. Callbacks may call back into the animator, so state
 * fields are tested again after them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each frame, in the animator stage (after
/// tweens, before LateUpdate) and in scaled time unless <see cref="UnscaledTime"/>: the default state
/// is entered on the first update; the playing state's time advances (clip events passed fire); one
/// transition may start (Any State first, then the state's own; the triggers it tests are cleared);
/// state behaviours get OnStateUpdate; then the state's clip is written to the objects its curves
/// name. While disabled or inactive nothing is evaluated and the state is kept where it stood.
/// Bad names and types are logged once per animator and otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Limits the catch-up after a long step over a short looping clip. A 5 second step over a 0.1
    /// second clip spans about 50 loops, but FireEvents stops 16 loops after the first.
    /// </summary>
    private const int MaxEventLoopsPerFrame = 16;

    /// <summary>
    /// Values are structs edited in place through references from Slot. Entries are added and
    /// removed only in ResetParameters.
    /// </summary>
    private readonly Dictionary<string, AnimatorParameterValue> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationTarget> _targets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// The controller can be shared between animators, so behaviour instances that hold state are
    /// kept here, per animator.
    /// </summary>
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new();
    private AnimatorController _controller;
    private AnimatorManager _manager;
    private AnimatorState _current;
    /// <summary>
    /// Seconds of state time, never wrapped, even in looping states: the exit test needs the whole
    /// loops, and ApplyClip takes the remainder itself. _prevTime is the time before the latest
    /// advance.
    /// </summary>
    private float _time, _prevTime;
    private AnimatorState _next;
    /// <summary>
    /// The fade clock advances with the animator's speed but not with the speed of either state.
    /// </summary>
    private float _nextTime, _fadeElapsed, _fadeDuration;
    private float _speed = 1f;

    /// <summary>Setting a controller ends the playing state, resets the parameters to its defaults and starts over.</summary>
    public AnimatorController Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            // Must come before the clearing below. Exit has to reach the behaviour copies that got
            // Enter, and with _behaviours already empty Notify would create new ones.
            ExitAll();
            _controller = value;
            _targets.Clear();
            _warned.Clear();
            _behaviours.Clear();
            ResetParameters();
        }
    }

    /// <summary>Multiplies the time of every state; negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        // NaN fails every comparison, so it needs its own test; let through, it would spread into
        // all state times.
        set => _speed = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Run on real time, ignoring the time scale.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsInTransition => _next != null;

    /// <summary>Raised with the name of every clip event passed.</summary>
    public event Action<string> ClipEvent;

    // ---- lifecycle ---------------------------------------------------------------------------

    protected override void OnEnable()
    {
        // The manager is remembered so that removal goes to the same one that took this animator
        // in.
        _manager = AnimatorManager.Of(GameObject?.World ?? World.Current);
        _manager?.Add(this);
    }

    protected override void OnDisable() => _manager?.Remove(this);

    /// <summary>
    /// Removing an animator that is no longer listed does nothing, so this may follow OnDisable.
    /// </summary>
    protected override void OnDestroy() => _manager?.Remove(this);

    // ---- parameters --------------------------------------------------------------------------

    public bool HasParameter(string name) => name != null && _parameters.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Float);
        if (!Unsafe.IsNullRef(ref p)) p.Float = value;
    }

    public float GetFloat(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Float);
        return Unsafe.IsNullRef(ref p) ? 0f : p.Float;
    }

    public void SetInteger(string name, int value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Int);
        if (!Unsafe.IsNullRef(ref p)) p.Int = value;
    }

    public int GetInteger(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Int);
        return Unsafe.IsNullRef(ref p) ? 0 : p.Int;
    }

    public void SetBool(string name, bool value)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Bool);
        if (!Unsafe.IsNullRef(ref p)) p.Bool = value;
    }

    public bool GetBool(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Bool);
        return !Unsafe.IsNullRef(ref p) && p.Bool;
    }

    /// <summary>Set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Trigger);
        // Triggers share the Bool field with bool parameters; only the type tag tells them apart,
        // and Slot refuses SetBool on a trigger.
        if (!Unsafe.IsNullRef(ref p)) p.Bool = true;
    }

    public void ResetTrigger(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Trigger);
        if (!Unsafe.IsNullRef(ref p)) p.Bool = false;
    }

    /// <summary>Is the trigger set (not yet used by a transition).</summary>
    public bool IsTriggerSet(string name)
    {
        ref var p = ref Slot(name, AnimatorParameterType.Trigger);
        return !Unsafe.IsNullRef(ref p) && p.Bool;
    }

    /// <summary>Every parameter back to the controller's default.</summary>
    public void ResetParameters()
    {
        // With no controller the set stays empty. A parameter added to the controller later is
        // unknown here until this runs again.
        _parameters.Clear();
        if (_controller == null) return;
        foreach (var p in _controller.Parameters) _parameters[p.Name] = AnimatorParameterValue.From(p);
    }

    /// <summary>
    /// Returns a reference into the dictionary, so setters change the stored struct without a
    /// second lookup. With no controller, a missing or unknown name, or another type, it warns once
    /// and returns a null reference. Callers must test that with Unsafe.IsNullRef before touching
    /// the value.
    /// </summary>
    private ref AnimatorParameterValue Slot(string name, AnimatorParameterType type)
    {
        if (name == null || _controller == null)
        {
            WarnOnce("param:" + name, _controller == null
                ? $"Animator on '{Name}' has no controller (parameter '{name}')."
                : $"Animator on '{Name}': a parameter name is missing.");
            return ref Unsafe.NullRef<AnimatorParameterValue>();
        }
        ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, name);
        if (Unsafe.IsNullRef(ref p))
        {
            WarnOnce("param:" + name, $"Animator on '{Name}': controller '{_controller.Name}' has no parameter '{name}'.");
            return ref p;
        }
        if (p.Type != type)
        {
            WarnOnce("type:" + name, $"Animator on '{Name}': parameter '{name}' is a {p.Type}, not a {type}.");
            return ref Unsafe.NullRef<AnimatorParameterValue>();
        }
        return ref p;
    }

    // ---- states ------------------------------------------------------------------------------

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;

    /// <summary>
    /// Switch to a state at once (re-entering it if it is playing), at a normalised time; a running
    /// cross-fade is dropped.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindStateOrWarn(stateName);
        if (state == null) return;
        // Ending the old states first gives behaviours Exit before Enter, also when the same state
        // is played again.
        ExitAll();
        // Turned into seconds below: 0.5 in a state of length 2 starts at 1 second. Values above 1
        // are kept, so 2.5 starts a looping state in its third loop.
        var t = float.IsNaN(normalizedTime) || normalizedTime < 0 ? 0 : normalizedTime;
        Enter(state, t * state.Length);
    }

    /// <summary>Fade into a state over a number of seconds (at once when 0 or nothing plays yet).</summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = FindStateOrWarn(stateName);
        if (state == null) return;
        if (_current == null || float.IsNaN(duration) || duration <= 0)
        {
            Play(stateName);
            return;
        }
        // Only two states can play, so a running fade is completed at once. In a fade from A to B,
        // a call for C makes B current, sends A its Exit, and then fades from B to C.
        if (_next != null) FinishTransition();
        BeginFade(state, duration);
    }

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        // Before the first update the default state is reported at time 0, since that is where
        // Step will begin.
        if (_current != null) return Info(_current, _time);
        var d = _controller?.DefaultState;
        return d != null ? Info(d, 0) : default;
    }

    /// <summary>The state being faded into; invalid (<see cref="AnimatorStateInfo.IsValid"/> false) when not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo() => _next != null ? Info(_next, _nextTime) : default;

    private AnimatorState FindStateOrWarn(string stateName)
    {
        if (_controller == null)
        {
            Log.Warning($"Animator on '{Name}' has no controller to play '{stateName}'.");
            return null;
        }
        var state = _controller.FindState(stateName);
        if (state == null) Log.Warning($"Animator on '{Name}': controller '{_controller.Name}' has no state '{stateName}'.");
        return state;
    }

    /// <summary>
    /// The normalised time is not wrapped: 5 seconds in a state of length 2 gives 2.5.
    /// </summary>
    private static AnimatorStateInfo Info(AnimatorState s, float time) =>
        new(s.Name, time / s.Length, s.Length, s.Loop, s.Speed);

    // ---- update ------------------------------------------------------------------------------

    /// <summary>One animator update of <paramref name="dt"/> seconds (before <see cref="Speed"/>).</summary>
    internal void Step(float dt)
    {
        if (_controller == null) return;
        if (_current == null)
        {
            var d = _controller.DefaultState;
            if (d == null) return;
            Enter(d, 0);
            // OnStateEnter runs inside Enter and may set another controller, which leaves no
            // current state.
            if (_current == null) return;
        }
        dt = float.IsNaN(dt) || dt < 0 ? 0 : dt * _speed;

        // Time moves before the events fire, so a handler sees the new time, and a Play it calls
        // keeps its chosen start for this step.
        _prevTime = _time;
        _time += dt * _current.Speed;
        FireEvents(_current, _prevTime, _time);

        // No transition is searched for during a fade, nor in the step that completes it; the next
        // one can start a step later at the earliest.
        if (_next != null)
        {
            var prevNext = _nextTime;
            _nextTime += dt * _next.Speed;
            FireEvents(_next, prevNext, _nextTime);
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) FinishTransition();
        }
        else if (_current != null)
        {
            var t = FindTransition();
            if (t != null) StartTransition(t);
        }

        if (_current != null) Notify(_current, _time, Callback.Update);
        if (_next != null) Notify(_next, _nextTime, Callback.Update);

        // Order matters: the current clip is written at full weight, then the next clip is blended
        // over those values. A quarter into the fade, a shared property stands a quarter of the
        // way from the first to the second.
        if (_current != null) ApplyClip(_current.Motion, _time, 1f);
        if (_next != null) ApplyClip(_next.Motion, _nextTime, _fadeDuration > 0 ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f);
    }

    /// <summary>
    /// The first transition that can fire wins, so list order is priority.
    /// </summary>
    private AnimatorStateTransition FindTransition()
    {
        foreach (var t in _controller.AnyStateTransitions)
        {
            // Without the self test, a condition that stays true would restart the current state
            // step after step.
            if (t.Destination == null || (!t.CanTransitionToSelf && t.Destination == _current)) continue;
            if (CanFire(t)) return t;
        }
        foreach (var t in _current.Transitions)
            if (t.Destination != null && CanFire(t)) return t;
        return null;
    }

    private bool CanFire(AnimatorStateTransition t)
    {
        // A transition with neither an exit time nor a condition never fires.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime)) return false;
        foreach (var c in t.Conditions)
            if (!Holds(c)) return false;
        return true;
    }

    /// <summary>
    /// Works in normalised time, where 1 is one full length of the state.
    /// </summary>
    private bool ExitTimeReached(float exit)
    {
        var len = _current.Length;
        var prev = _prevTime / len;
        var cur = _time / len;
        // Here the total time counts, so an exit of 2.5 in a looping state waits for two and a
        // half loops, and once reached it stays reached.
        if (!_current.Loop || exit >= 1f) return cur >= exit;
        // a looping state offers the exit once per loop, from the exit point to the loop's end
        if (cur - MathF.Floor(cur) >= exit) return true;
        // Catches an exit point that the step jumped over. With exit 0.75, going from 1.7 to 2.1
        // leaves a fraction of only 0.1, but 1.75 lies between the two, so the exit counts.
        for (var n = MathF.Floor(prev); n <= MathF.Floor(cur); n++)
            if (prev < n + exit && n + exit <= cur) return true;
        return false;
    }

    private bool Holds(AnimatorCondition c)
    {
        // An unknown parameter fails the condition in every mode, IfNot included, so the
        // transition cannot fire.
        if (c.Parameter == null || !_parameters.TryGetValue(c.Parameter, out var v))
        {
            WarnOnce("cond:" + c.Parameter, $"Animator on '{Name}': a transition tests unknown parameter '{c.Parameter}'.");
            return false;
        }
        var isInt = v.Type == AnimatorParameterType.Int;
        var number = isInt ? v.Int : v.Float;
        // Used only by Equals and NotEqual on ints. Halves round to the even number, so 2.5
        // becomes 2, while Greater and Less still compare with 2.5.
        var whole = MathF.Round(c.Threshold);
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? v.Bool : number != 0,
            AnimatorConditionMode.IfNot => v.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? !v.Bool : number == 0,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => isInt ? v.Int == whole : number == c.Threshold,
            AnimatorConditionMode.NotEqual => isInt ? v.Int != whole : number != c.Threshold,
            _ => false,
        };
    }

    private void StartTransition(AnimatorStateTransition t)
    {
        // Triggers are cleared before any state callback runs, so one set again in OnStateEnter is
        // kept for a later transition.
        foreach (var c in t.Conditions)
        {
            ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(_parameters, c.Parameter);
            if (!Unsafe.IsNullRef(ref p) && p.Type == AnimatorParameterType.Trigger) p.Bool = false;
        }
        if (t.Duration > 0) BeginFade(t.Destination, t.Duration);
        else
        {
            ExitAll();
            Enter(t.Destination, 0);
        }
    }

    /// <summary>
    /// The new state gets Enter now, while the old one plays on and gets Exit only in
    /// FinishTransition. Callers must make sure no fade is running, or the state in _next would be
    /// replaced without an Exit.
    /// </summary>
    private void BeginFade(AnimatorState state, float duration)
    {
        _next = state;
        _nextTime = 0;
        _fadeElapsed = 0;
        _fadeDuration = duration;
        Notify(state, 0, Callback.Enter);
    }

    /// <summary>
    /// The state faded into carries on from the time it has reached and gets no second Enter. The
    /// old time is saved first, because Exit reports it.
    /// </summary>
    private void FinishTransition()
    {
        var old = _current;
        var oldTime = _time;
        _current = _next;
        _time = _prevTime = _nextTime;
        _next = null;
        if (old != null) Notify(old, oldTime, Callback.Exit);
    }

    /// <summary>
    /// Sends no Exit, so whatever played before must already have been ended.
    /// </summary>
    private void Enter(AnimatorState state, float time)
    {
        _current = state;
        _time = _prevTime = time;
        Notify(state, time, Callback.Enter);
    }

    /// <summary>End whatever plays: the state faded into first, then the current one.</summary>
    private void ExitAll()
    {
        // The fields are copied and cleared before any callback, so one that leads back here finds
        // nothing to end and no state gets Exit twice.
        var next = _next;
        var nextTime = _nextTime;
        var cur = _current;
        var curTime = _time;
        _next = null;
        _current = null;
        if (next != null) Notify(next, nextTime, Callback.Exit);
        if (cur != null) Notify(cur, curTime, Callback.Exit);
    }

    private enum Callback { Enter, Update, Exit }

    /// <summary>This animator's own copies of a state's behaviours (made on first use from the state's).</summary>
    public IReadOnlyList<StateMachineBehaviour> GetBehaviours(AnimatorState state)
    {
        if (state == null || state.Behaviours.Count == 0) return Array.Empty<StateMachineBehaviour>();
        // A changed behaviour count rebuilds the whole set, and values held in the earlier copies
        // are lost.
        if (_behaviours.TryGetValue(state, out var own) && own.Length == state.Behaviours.Count) return own;
        own = new StateMachineBehaviour[state.Behaviours.Count];
        for (var i = 0; i < own.Length; i++) own[i] = state.Behaviours[i].Instantiate();
        _behaviours[state] = own;
        return own;
    }

    /// <summary>This animator's first behaviour of a type on any state of its controller, or null.</summary>
    public T GetBehaviour<T>() where T : StateMachineBehaviour
    {
        if (_controller == null) return null;
        // Searches in the order the states were added and creates copies on the way; the one
        // returned is the instance that will get the callbacks.
        foreach (var state in _controller.States)
            foreach (var b in GetBehaviours(state))
                if (b is T t) return t;
        return null;
    }

    /// <summary>
    /// An exception is logged per behaviour, so the remaining ones still run and the update goes
    /// on.
    /// </summary>
    private void Notify(AnimatorState state, float time, Callback what)
    {
        if (state.Behaviours.Count == 0) return;
        var list = GetBehaviours(state);
        var info = Info(state, time);
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            try
            {
                switch (what)
                {
                    case Callback.Enter: b.OnStateEnter(this, info); break;
                    case Callback.Update: b.OnStateUpdate(this, info); break;
                    case Callback.Exit: b.OnStateExit(this, info); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.OnState{what} in state '{state.Name}' on '{Name}': {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    // ---- clip events and poses ------------------------------------------------------------------

    /// <summary>Events whose time lies in [from, to) of the state's time, loop by loop.</summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        var clip = state.Motion;
        // A step that does not move time, as at speed 0, fires nothing.
        if (clip == null || clip.Events.Count == 0 || to <= from) return;
        var len = clip.Length;
        if (!clip.Loop || len <= 0)
        {
            // An event exactly at the end of the range waits for the next step. So one at time 0
            // fires in the first step that moves, and none fires twice where two steps meet.
            foreach (var e in clip.Events)
                if (from <= e.Time && e.Time < to) Fire(e);
            return;
        }
        var first = MathF.Floor(from / len);
        var last = Math.Min(MathF.Floor(to / len), first + MaxEventLoopsPerFrame);
        for (var n = first; n <= last; n++)
        {
            foreach (var e in clip.Events)
            {
                // Event times are shifted into the unwrapped state time. With length 1 and a step
                // from 1.9 to 2.2, an event at 0.1 is tried at 1.1 and at 2.1, and fires for the
                // second.
                var at = n * len + e.Time;
                if (from <= at && at < to) Fire(e);
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        // Separate try blocks, so a failing callback does not keep ClipEvent from being raised.
        try { e.Callback?.Invoke(e.Name); }
        catch (Exception ex) { Log.Exception($"Clip event '{e.Name}' on '{Name}'", ex); }
        try { ClipEvent?.Invoke(e.Name); }
        catch (Exception ex) { Log.Exception($"Clip event '{e.Name}' handler on '{Name}'", ex); }
    }

    /// <summary>Write the clip's values at a state time; below weight 1 each value is blended from the current one.</summary>
    private void ApplyClip(AnimationClip clip, float stateTime, float weight)
    {
        if (clip == null) return;
        var len = clip.Length;
        // With length 2, a state time of 5.5 samples a looping clip at 1.5 and holds any other at
        // its end.
        var t = len <= 0 ? 0 : clip.Loop ? stateTime % len : Math.Min(stateTime, len);
        var curves = clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            if (c.Curve.Keys.Count == 0) continue;
            var target = Target(c.Path, clip);
            if (target == null) continue;
            var v = c.Curve.Evaluate(t);
            if (weight < 1f)
            {
                var from = target.Read(c.Property, c.MaterialProperty);
                // From 10 towards 20 at weight 0.25 this gives 12.5.
                v = from + (v - from) * weight;
            }
            target.Write(c.Property, c.MaterialProperty, v);
        }
        // Sprites cannot be blended, so they switch halfway through the fade.
        if (weight < 0.5f) return;
        var sprites = clip.SpriteCurves;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Keys.Count == 0) continue;
            Target(s.Path, clip)?.WriteSprite(s.Evaluate(t));
        }
    }

    /// <summary>
    /// A failed lookup is not cached: the path is searched again at the next use, so an object
    /// added later is found, while the warning appears once.
    /// </summary>
    private AnimationTarget Target(string path, AnimationClip clip)
    {
        if (_targets.TryGetValue(path, out var target) && target.IsAlive) return target;
        var transform = path.Length == 0 ? Transform : Transform?.Find(path);
        if (transform == null)
        {
            WarnOnce("path:" + path, $"Animator on '{Name}': clip '{clip.Name}' names '{path}', which is not below it.");
            return null;
        }
        target = new AnimationTarget(transform, path, this);
        _targets[path] = target;
        return target;
    }

    /// <summary>
    /// Keys carry a prefix for the kind of problem, so one name can be reported once for each kind.
    /// </summary>
    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key ?? "")) Log.Warning(message);
    }
}
