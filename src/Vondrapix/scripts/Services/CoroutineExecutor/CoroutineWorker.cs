using System.Collections;
using System.Collections.Concurrent;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Services.CoroutineExecutor;

/// <summary>Runs the executor's routines; drains the hand-over queue once per frame.</summary>
public class CoroutineWorker : Behaviour
{
    public readonly ConcurrentQueue<IEnumerator> executeOnUpdate = new();
    public bool isStop;

    protected override void Update()
    {
        if (isStop)
        {
            StopAllCoroutines();
            // one sweep only: routines started after a stop keep running
            isStop = false;
        }
        while (executeOnUpdate.TryDequeue(out var routine))
            StartCoroutine(routine);
    }

    /// <summary>Stop every routine now and once more at the start of the next frame.</summary>
    public void StopCoroutines()
    {
        isStop = true;
        StopAllCoroutines();
    }
}
