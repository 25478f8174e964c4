using System.Collections;
using Vondrapix.Engine.Routines;

namespace Vondrapix.Services.CoroutineExecutor;

/// <summary>Frame-stepped routines for code without a scene presence.</summary>
public interface IExecutor
{
    /// <summary>Start now (the first step runs inside the call).</summary>
    Routine Execute(IEnumerator routine);

    /// <summary>Start on the next frame, on the main thread; safe from any thread.</summary>
    void ExecuteOnUpdate(IEnumerator routine);

    void StopExecution(IEnumerator routine);

    void StopExecution(Routine routine);
}
