/*
 * Stands in for a sound card by pulling audio on a background thread at the pace of real time.
 * Start launches the thread, which calls the render callback for each period and appends the
 * result to a list that tests read through Heard and FramesPulled. The list is shared between
 * threads and guarded by a lock.
 */
using System.Diagnostics;
using Vondrapix.Engine.Backends;

namespace Vondrapix.Engine.Tests.Audio;

/// <summary>A sound device of the test's own: a thread that asks for one period of frames every period, in real time, and keeps them.</summary>
public sealed class FakeDeviceOutput : IAudioOutput
{
    public const int PeriodFrames = 480;
    /// <summary>
    /// Samples are stereo and interleaved, left then right, so two entries make one frame.
    /// </summary>
    private readonly List<float> _heard = new();
    private readonly object _gate = new();
    private Thread _thread;
    private volatile bool _running;

    public bool IsReady => true;
    public int SampleRate => 48_000;
    public bool PullsOnItsOwn => _running;

    /// <summary>Frames asked for so far.</summary>
    public long FramesPulled
    {
        get
        {
            lock (_gate) return _heard.Count / 2;
        }
    }

    public float[] Heard
    {
        get
        {
            lock (_gate) return _heard.ToArray();
        }
    }

    public void Start(Action<Span<float>> render)
    {
        _running = true;
        _thread = new Thread(() =>
        {
            var buffer = new float[PeriodFrames * 2];
            var clock = Stopwatch.StartNew();
            long periods = 0;
            while (_running)
            {
                render(buffer);
                lock (_gate) _heard.AddRange(buffer);
                periods++;
                // Due time is counted from the start, not from the last period: three periods are
                // due at 0.03 s. A late pull is followed by shorter or no sleeps until the thread
                // has caught up.
                var due = periods * PeriodFrames / (double)SampleRate;
                var wait = due - clock.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }) { IsBackground = true, Name = "Fake sound device" };
        _thread.Start();
    }

    public void Dispose()
    {
        _running = false;
        // Waiting for the thread means Heard no longer grows after Dispose; the null check covers
        // a device that was never started.
        _thread?.Join();
    }
}
