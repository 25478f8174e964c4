namespace Vondrapix.Engine.Rendering;

/// <summary>
/// Runs deferred sprites' loads on worker threads and counts them, so a loading screen can tell
/// when everything asked for so far has arrived.
/// </summary>
public static class SpriteLoader
{
    private static int _pending;
    private static int _finished;

    /// <summary>Loads started and not finished yet.</summary>
    public static int Pending => Volatile.Read(ref _pending);

    /// <summary>Loads finished since the process started (or the last <see cref="ResetCounts"/>).</summary>
    public static int Finished => Volatile.Read(ref _finished);

    /// <summary>False runs every load on the thread that asks for it (deterministic tools and tests).</summary>
    public static bool InBackground { get; set; } = true;

    /// <summary>How many loads run at once: a few, so the main thread keeps a core and the heap stays small.</summary>
    public static int Workers { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly System.Collections.Concurrent.ConcurrentQueue<Action> Queue = new();
    private static readonly SemaphoreSlim Queued = new(0);
    private static int _threads;

    /// <summary>The load as a task; its exceptions are already turned into a null result.</summary>
    internal static Task<Texture2D> Start(SpriteSource source, int width, int height)
    {
        Interlocked.Increment(ref _pending);
        if (!InBackground) return Task.FromResult(Run(source, width, height));
        var done = new TaskCompletionSource<Texture2D>(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue.Enqueue(() => done.SetResult(Run(source, width, height)));
        Queued.Release();
        if (Volatile.Read(ref _threads) < Workers && Interlocked.Increment(ref _threads) <= Workers)
            new Thread(Work) { IsBackground = true, Name = "Sprite loader", Priority = ThreadPriority.BelowNormal }.Start();
        return done.Task;
    }

    private static void Work()
    {
        while (true)
        {
            Queued.Wait();
            if (Queue.TryDequeue(out var job)) job();
        }
    }

    /// <summary>The load on the calling thread, counted like a background one.</summary>
    internal static Texture2D RunHere(SpriteSource source, int width, int height)
    {
        Interlocked.Increment(ref _pending);
        return Run(source, width, height);
    }

    private static Texture2D Run(SpriteSource source, int width, int height)
    {
        try
        {
            return source.Load(width, height);
        }
        catch (Exception e)
        {
            Logging.Log.Exception("Sprite load failed", e);
            return null;
        }
        finally
        {
            Interlocked.Decrement(ref _pending);
            Interlocked.Increment(ref _finished);
        }
    }

    public static void ResetCounts() => Interlocked.Exchange(ref _finished, 0);
}
