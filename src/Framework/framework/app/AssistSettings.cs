namespace OrbitCore;

/// <summary>Logging switches read by the launcher.</summary>
public static class AssistSettings
{
    public static bool EnableLog = true;
    public static bool UseLogViewer;
    /// <summary>Circle gestures that open the in-game log viewer.</summary>
    public static int LogViewerCircles = 10;
}
