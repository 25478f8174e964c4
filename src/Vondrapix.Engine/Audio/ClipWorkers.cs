using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Background threads that make clips, highest priority first and in request order within a priority.
/// Two threads: a long music recipe never holds up the effects behind it for long.
/// </summary>
internal static class ClipWorkers
{
    private const int Threads = 2;
    private static readonly PriorityQueue<Action, (int, long)> Jobs = new();
    private static readonly object Gate = new();
    private static long _order;
    private static int _started;

    public static void Enqueue(ClipPriority priority, Action job)
    {
        lock (Gate)
        {
            Jobs.Enqueue(job, ((int)priority, _order++));
            Monitor.Pulse(Gate);
        }
        if (Interlocked.Exchange(ref _started, 1) == 0)
            for (var i = 0; i < Threads; i++)
                new Thread(Work) { IsBackground = true, Name = $"Clip maker {i + 1}" }.Start();
    }

    private static void Work()
    {
        while (true)
        {
            Action job;
            lock (Gate)
            {
                while (!Jobs.TryDequeue(out job, out _)) Monitor.Wait(Gate);
            }
            try
            {
                job();
            }
            catch (Exception e)
            {
                Log.Exception("Clip maker", e);
            }
        }
    }
}
