namespace OrbitCore;

/// <summary>Build type reported by the platform bridge.</summary>
public enum BuildType
{
    Release = 0,
    Debug = 1,
    DebugFormal = 2,
    All = 3,
}
