namespace OrbitCore;

/// <summary>The clock a timer component reads.</summary>
public enum TimeSourceType
{
    /// <summary>No clock: reads 0.</summary>
    Null = -1,
    /// <summary>Scaled game time; stands still at time scale 0.</summary>
    Time = 0,
    UnscaledTime = 1,
    /// <summary>Real time since the application started.</summary>
    RealTime = 2,
}
