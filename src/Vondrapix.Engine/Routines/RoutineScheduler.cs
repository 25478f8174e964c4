/*
 * Keeps started iterators in one list and advances them from three tick methods, each passing Run
 * a filter on the kind of wait. Step calls MoveNext and hands the yielded value to SetWait, which
 * stores what Ready tests on a later pass. Stopping only sets IsDone; the entry leaves the list at
 * the end of the next Run, so bodies may start or stop routines while a pass is under way.
 */
using System.Collections;
using Vondrapix.Engine.Logging;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Engine.Routines;

/// <summary>
/// Steps iterator routines. A routine's first step runs inside <see cref="Start"/>; later steps run
/// once per frame at most, in the routine stage (or end-of-frame / fixed stages for those waits).
/// A step that throws ends its routine with a logged error.
/// </summary>
public sealed class RoutineScheduler
{
    private const double TimeSlack = 1e-4;
    private readonly TimeState _time;
    private readonly List<Routine> _routines = new();

    public RoutineScheduler(TimeState time) => _time = time;

    /// <summary>
    /// Includes finished and stopped routines until the next pass removes them.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(IEnumerator body, Behaviour owner)
    {
        var r = new Routine(body, owner);
        // Added before the first step, so an iterator nested in that step lands after its parent
        // in the list.
        _routines.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r == null) return;
        r.IsDone = true;
        // Stopping goes down the chain of awaited routines, not up: a parent waiting on r sees
        // IsDone and resumes.
        if (r.Child != null) Stop(r.Child);
    }

    public void Stop(IEnumerator body)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Body, body)) Stop(r);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.IsDone = true;
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in _routines)
            if (r.Owner != null && r.Owner.GameObject == go) r.IsDone = true;
    }

    /// <summary>The routine stage of the frame: frames, timed waits and conditions.</summary>
    public void Tick() => Run(r => r.Kind is Routine.WaitKind.Frame or Routine.WaitKind.Scaled
        or Routine.WaitKind.Real or Routine.WaitKind.Until or Routine.WaitKind.While or Routine.WaitKind.Routine);

    public void TickEndOfFrame() => Run(r => r.Kind == Routine.WaitKind.EndOfFrame);

    /// <summary>
    /// Several fixed steps can fall in one frame, so the once-per-frame guard is lifted and the
    /// routine advances on each of them.
    /// </summary>
    public void TickFixed() => Run(r => r.Kind == Routine.WaitKind.FixedUpdate, allowSameFrame: true);

    private void Run(Func<Routine, bool> stage, bool allowSameFrame = false)
    {
        // Count is taken once and the loop goes by index because Step can append to the list;
        // routines added during the pass are not visited until a later one.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !stage(r)) continue;
            // A routine started in frame 10 that yields null is skipped by Tick in frame 10 and
            // resumes in frame 11. End-of-frame waits are exempt, so they can resume in the frame
            // that began them.
            if (!allowSameFrame && r.LastStepFrame == _time.FrameCount && r.Kind != Routine.WaitKind.EndOfFrame) continue;
            if (!OwnerAlive(r))
            {
                r.IsDone = true;
                continue;
            }
            if (Ready(r)) Step(r);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>
    /// A routine without an owner counts as alive. An inactive object ends the routine instead of
    /// pausing it, while Enabled is not looked at, so disabling the behaviour alone leaves it
    /// running.
    /// </summary>
    private static bool OwnerAlive(Routine r) =>
        r.Owner == null || (!r.Owner.IsDestroyed && r.Owner.GameObject != null && r.Owner.GameObject.ActiveInHierarchy);

    private bool Ready(Routine r)
    {
        switch (r.Kind)
        {
            // the slack absorbs float drift in the summed frame lengths
            case Routine.WaitKind.Scaled: return _time.Time + TimeSlack >= r.ResumeAt;
            case Routine.WaitKind.Real: return _time.UnscaledTime + TimeSlack >= r.ResumeAt;
            case Routine.WaitKind.Until: return Check(r, r.Condition);
            case Routine.WaitKind.While: return !Check(r, r.Condition);
            case Routine.WaitKind.Routine: return r.Child == null || r.Child.IsDone;
            default: return true;
        }
    }

    private static bool Check(Routine r, Func<bool> condition)
    {
        try
        {
            return condition == null || condition();
        }
        catch (Exception e)
        {
            Log.Exception("Routine wait condition", e);
            r.IsDone = true;
            return false;
        }
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _time.FrameCount;
        // The awaited child has finished by now; SetWait sets a new one if the body yields another
        // routine.
        r.Child = null;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception($"Routine of '{r.Owner?.Name}'", e);
            r.IsDone = true;
            return;
        }
        // IsDone can already be true here when the body stopped its own routine during MoveNext;
        // no further wait is recorded then.
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return;
        }
        SetWait(r, r.Body.Current);
    }

    private void SetWait(Routine r, object current)
    {
        switch (current)
        {
            case null:
                r.Kind = Routine.WaitKind.Frame;
                break;
            case WaitForSeconds w:
                r.Kind = Routine.WaitKind.Scaled;
                // Counted from the time of the yield: at 3.0 with 0.5 seconds, the routine is due
                // from 3.5. Zero seconds still waits for a later frame, because of the guard in
                // Run.
                r.ResumeAt = _time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Kind = Routine.WaitKind.Real;
                r.ResumeAt = _time.UnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                r.Kind = Routine.WaitKind.FixedUpdate;
                break;
            case WaitUntil w:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = w.Condition;
                break;
            case WaitWhile w:
                r.Kind = Routine.WaitKind.While;
                r.Condition = w.Condition;
                break;
            case Routine child:
                r.Kind = Routine.WaitKind.Routine;
                r.Child = child;
                break;
            case IEnumerator nested:
                r.Kind = Routine.WaitKind.Routine;
                // The nested iterator takes its first step inside this call and shares the owner.
                // Even if it finishes at once, the parent resumes in a later frame; if it ends
                // during a later Tick, the parent, being earlier in the list, was already checked
                // and resumes one frame after.
                r.Child = Start(nested, r.Owner);
                break;
            default:
                // Any other yielded value, such as a number, waits one frame like null.
                r.Kind = Routine.WaitKind.Frame;
                break;
        }
    }

    internal void Clear() => _routines.Clear();
}
