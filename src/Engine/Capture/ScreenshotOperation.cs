using Engine.Routines;

namespace Engine.Capture;

/// <summary>A screenshot requested this frame; completes at the end of the frame, written or not.</summary>
public sealed class ScreenshotOperation : AsyncOperation
{
    internal ScreenshotOperation(string path) => Path = path;

    /// <summary>The full path of the PNG file.</summary>
    public string Path { get; }
    public bool Succeeded { get; private set; }
    /// <summary>Why the screenshot was not written; null on success.</summary>
    public string? Error { get; private set; }

    internal void Finish(string? error)
    {
        Error = error;
        Succeeded = error is null;
        Complete();
    }
}
