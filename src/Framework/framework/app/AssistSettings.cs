namespace OrbitCore;

/// <summary>Logging switches read by the launcher.</summary>
public sealed class AssistSettings
{
    private AssistSettings() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static AssistSettings Run => RunSlot<AssistSettings>.GetOrMake(static () => new AssistSettings());

    public static bool EnableLog { get => Run.enableLog; set => Run.enableLog = value; }
    public static bool UseLogViewer { get => Run.useLogViewer; set => Run.useLogViewer = value; }
    /// <summary>Circle gestures that open the in-game log viewer.</summary>
    public static int LogViewerCircles { get => Run.logViewerCircles; set => Run.logViewerCircles = value; }

    private bool enableLog = true;
    private bool useLogViewer;
    private int logViewerCircles = 10;
}
