namespace Vondrapix.Engine.Time;

/// <summary>One frame's cost: time since the previous frame ended, main-thread CPU, GL draw calls, managed bytes allocated.</summary>
public readonly record struct FrameSample(double IntervalMs, double CpuMs, int DrawCalls, long AllocatedBytes);
