namespace Engine.Desktop;

/// <summary>How the desktop host runs the engine: in a window or headless, for ever or for a number of frames.</summary>
public sealed class DesktopRunOptions
{
    /// <summary>Runs without a window, drawing into the recording renderer.</summary>
    public bool Headless { get; init; }
    /// <summary>Quits cleanly after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Writes the last frame as PNG here before quitting (window only).</summary>
    public string? ScreenshotPath { get; init; }
    public string FirstScene { get; init; } = "0_Main";
    /// <summary>
    /// For tests: given the frame about to run, the pointer to report instead of the mouse, or null to read the
    /// mouse.
    /// </summary>
    public Func<int, PointerSample?>? ScriptedPointer { get; init; }
}
