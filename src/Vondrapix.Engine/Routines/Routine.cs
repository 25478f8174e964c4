/*
 * Holds the state of one started iterator: the scheduler's Step records the wait in Kind and the
 * field that goes with it, and a later pass reads them to decide whether to resume.
 */
using System.Collections;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Engine.Routines;

/// <summary>Handle of a running routine.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Behaviour owner)
    {
        Body = body;
        Owner = owner;
    }

    internal IEnumerator Body { get; }
    public Behaviour Owner { get; }
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, Scaled, Real, EndOfFrame, FixedUpdate, Until, While, Routine }

    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool> Condition;
    internal Routine Child;
    internal int LastStepFrame = -1;
}
