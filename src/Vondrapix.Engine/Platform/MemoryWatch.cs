namespace Vondrapix.Engine.Platform;

/// <summary>
/// The desktop stand-in for a phone's low-memory notice: about once a second of real time the
/// managed heap (where pixels and samples live) is compared with <see cref="Application.LowMemoryThresholdBytes"/>.
/// It reads the heap's size without allocating, so the watch costs the frame loop nothing.
/// Rising past it raises the notice once; it is armed again when memory falls below 90% of it, so
/// a process that stays high is not told every second.
/// </summary>
internal sealed class MemoryWatch
{
    private const float IntervalSeconds = 1f;
    private float _nextCheck;
    private bool _above;

    public void Tick(float unscaledNow)
    {
        if (unscaledNow < _nextCheck) return;
        _nextCheck = unscaledNow + IntervalSeconds;
        var threshold = Application.LowMemoryThresholdBytes;
        if (threshold <= 0) return;
        var used = GC.GetTotalMemory(forceFullCollection: false);
        if (!_above && used >= threshold)
        {
            _above = true;
            Application.RaiseLowMemory();
        }
        else if (_above && used < threshold * 0.9) _above = false;
    }

    /// <summary>Three quarters of the memory the runtime may use (the machine's, or the container's limit).</summary>
    public static long DefaultThreshold()
    {
        var total = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return total > 0 ? total / 4 * 3 : 0;
    }
}
