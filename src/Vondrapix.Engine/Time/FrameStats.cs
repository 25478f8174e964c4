using System.Diagnostics;
using System.Globalization;

namespace Vondrapix.Engine.Time;

/// <summary>
/// Per-frame cost of the main loop: <see cref="FrameStarted"/> before a frame, <see cref="FrameEnded"/>
/// after it. Each frame becomes one line of the writer (if any); <see cref="Summary"/> gives the median,
/// 99th percentile and maximum of each column. Call both from the thread that runs the frames.
/// </summary>
public sealed class FrameStats
{
    public const string Header = "# frame interval_ms cpu_ms draw_calls alloc_bytes";

    private readonly TextWriter _writer;
    private readonly List<FrameSample> _samples = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastEnd = double.NaN;
    private double _cpuAtStart;
    private long _allocatedAtStart;

    public FrameStats(TextWriter writer = null)
    {
        _writer = writer;
        _writer?.WriteLine(Header);
    }

    public IReadOnlyList<FrameSample> Samples => _samples;

    public void FrameStarted()
    {
        if (double.IsNaN(_lastEnd)) _lastEnd = _clock.Elapsed.TotalMilliseconds;
        _cpuAtStart = ThreadCpuClock.Now();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void FrameEnded(int drawCalls)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        var cpu = (ThreadCpuClock.Now() - _cpuAtStart) * 1000.0;
        var sample = new FrameSample(now - _lastEnd, double.IsNaN(cpu) ? 0 : cpu, drawCalls,
            GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart);
        _lastEnd = now;
        _samples.Add(sample);
        _writer?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{_samples.Count} {sample.IntervalMs:0.000} {sample.CpuMs:0.000} {sample.DrawCalls} {sample.AllocatedBytes}"));
    }

    /// <summary>Median, p99 and max of each column, one line each; "no frames" when none ran.</summary>
    public string Summary()
    {
        if (_samples.Count == 0) return "frame stats: no frames";
        var lines = new[]
        {
            Line("interval ms", _samples.Select(s => s.IntervalMs)),
            Line("cpu ms", _samples.Select(s => s.CpuMs)),
            Line("draw calls", _samples.Select(s => (double)s.DrawCalls)),
            Line("alloc bytes", _samples.Select(s => (double)s.AllocatedBytes)),
        };
        return $"frame stats over {_samples.Count} frames (median / p99 / max):{Environment.NewLine}{string.Join(Environment.NewLine, lines)}";
    }

    private static string Line(string name, IEnumerable<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"  {name,-12} {Percentile(sorted, 0.5):0.###} / {Percentile(sorted, 0.99):0.###} / {sorted[^1]:0.###}");
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double p)
    {
        if (sorted.Count == 0) return double.NaN;
        var rank = (int)Math.Ceiling(p * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
