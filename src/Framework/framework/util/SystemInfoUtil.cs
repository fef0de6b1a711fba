namespace OrbitCore;

/// <summary>System information: the graphics device and the main thread (the thread that first used this class).</summary>
public static class SystemInfoUtil
{
    public static readonly Thread MainThread = Thread.CurrentThread;

    public static string GetGpuName() => "Desktop OpenGL";

    /// <summary>The graphics-device kind: 17 stands for OpenGL core.</summary>
    public static int GetGpuType() => 17;
}
