namespace Desktop.Tests;

/// <summary>
/// Shared set-up of the window tests: a scratch folder per test (deleted afterwards) and the skip when no display
/// exists.
/// </summary>
public abstract class WindowTestBase : IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "desktop-tests", Guid.NewGuid().ToString("N"));

    protected WindowTestBase() => Directory.CreateDirectory(Folder);

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    protected static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Skip("no display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run -a)");
    }
}
