namespace OrbitCore;

/// <summary>Levels of <see cref="GameLog"/>, lowest first.</summary>
public enum LogLevel
{
    All = 0,
    Debug = 1,
    Info = 2,
    Warn = 3,
    Error = 4,
    None = 5,
}
