/*
 * Runs routines for code that is not itself a scene component, by handing them to a worker on an
 * object that survives scene changes. Once that worker is no longer alive, Execute returns null,
 * which callers must expect, and the stop calls do nothing.
 */
using System.Collections;
using Vondrapix.Engine.Routines;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.CoroutineExecutor;

/// <summary>The one <see cref="IExecutor"/>: a persistent "CoroutineWorker" object runs the routines.</summary>
public class CoroutineExecutor : IExecutor
{
    public static CoroutineExecutor instance;
    private CoroutineWorker _worker;

    public CoroutineExecutor()
    {
        var go = new GameObject("CoroutineWorker");
        _worker = go.AddComponent<CoroutineWorker>();
        // The executor built last is the one the static points to.
        instance = this;
        GameObject.DontDestroyOnLoad(go);
    }

    ~CoroutineExecutor()
    {
        // A later executor may have replaced this one, and its reference must survive.
        if (ReferenceEquals(instance, this)) instance = null;
        _worker = null;
    }

    public CoroutineWorker Worker => _worker;

    public Routine Execute(IEnumerator routine) => _worker.IsAlive() ? _worker.StartCoroutine(routine) : null;

    public void ExecuteOnUpdate(IEnumerator routine)
    {
        // Only queued on the worker, not started here; null is dropped.
        if (routine != null) _worker?.executeOnUpdate.Enqueue(routine);
    }

    public void StopExecution(IEnumerator routine)
    {
        if (_worker.IsAlive()) _worker.StopCoroutine(routine);
    }

    public void StopExecution(Routine routine)
    {
        if (_worker.IsAlive()) _worker.StopCoroutine(routine);
    }
}
