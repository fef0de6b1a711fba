namespace Engine.Timing;

/// <summary>Seconds of wall-clock time since an arbitrary start; the host's only source of real time.</summary>
public interface IRealTimeSource
{
    double Seconds { get; }
}

/// <summary>Real time from the system's monotonic stopwatch.</summary>
public sealed class StopwatchTimeSource : IRealTimeSource
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => _watch.Elapsed.TotalSeconds;
}

/// <summary>A real-time source that only moves when told to; tests step frames with it.</summary>
public sealed class ManualTimeSource : IRealTimeSource
{
    public double Seconds { get; set; }
    public void Advance(double seconds) => Seconds += seconds;
}
