using Vondrapix.Engine.Logging;

namespace Vondrapix.Engine.Audio;

/// <summary>
/// Background threads that make clips, highest priority first and in request order within a priority.
/// Two threads: a long music recipe never holds up the effects behind it for long. Music is made one
/// piece at a time, so the working buffers of two long recipes are never in memory together.
/// </summary>
internal static class ClipWorkers
{
    private const int Threads = 2;
    private static readonly PriorityQueue<(Action Job, ClipPriority Priority), (int, long)> Jobs = new();
    private static readonly object MusicGate = new();
    private static readonly object Gate = new();
    private static long _order;
    private static int _started;

    public static void Enqueue(ClipPriority priority, Action job)
    {
        lock (Gate)
        {
            Jobs.Enqueue((job, priority), ((int)priority, _order++));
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
            (Action Job, ClipPriority Priority) next;
            lock (Gate)
            {
                while (!Jobs.TryDequeue(out next, out _)) Monitor.Wait(Gate);
            }
            try
            {
                if (next.Priority == ClipPriority.Music)
                    lock (MusicGate) next.Job();
                else next.Job();
            }
            catch (Exception e)
            {
                Log.Exception("Clip maker", e);
            }
        }
    }
}
