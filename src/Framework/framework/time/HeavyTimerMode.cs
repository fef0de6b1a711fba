namespace OrbitCore;

/// <summary>A named timer fires once or repeats.</summary>
public enum HeavyTimerMode
{
    Normal = 0,
    Repeat = 1,
}
