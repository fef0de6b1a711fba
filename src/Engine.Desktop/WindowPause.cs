namespace Engine.Desktop;

/// <summary>
/// Minimising the window is the desktop's pause and restoring it the resume, as a phone application going to the
/// background and coming back: each change of the window's minimised state reaches the engine once.
/// </summary>
internal sealed class WindowPause
{
    private readonly EngineHost _host;
    private bool _minimized;

    public WindowPause(EngineHost host) => _host = host;

    /// <summary>Takes the window's current state; a change pauses or resumes the engine.</summary>
    public void Observe(bool minimized)
    {
        if (minimized == _minimized) return;
        _minimized = minimized;
        _host.SendPause(minimized);
    }
}
