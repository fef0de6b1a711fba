namespace Engine.Profiling;

/// <summary>Timings of one finished frame, in milliseconds.</summary>
public readonly record struct FrameTiming(int Frame, double CpuFrameTime, double GpuFrameTime);
