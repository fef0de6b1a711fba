using Engine.Logging;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// Runs an <see cref="EngineHost"/> on the desktop: in a MonoGame window, or headless with the recording
/// renderer. Returns the process exit code: 0 after a clean quit, 1 when no window can be opened or the
/// run failed.
/// </summary>
public static class DesktopHost
{
    /// <summary>Frames per second of an endless headless run when the application sets no rate.</summary>
    private const int DefaultFrameRate = 60;

    /// <summary>
    /// Starts, on a worker thread, what opening a window can use made in advance (see <see cref="NativeBindingWarmUp"/>);
    /// call it as early as possible. <see cref="Run"/> starts it too when it has not started.
    /// </summary>
    public static void PrepareWindow() => NativeBindingWarmUp.Start();

    public static int Run(EngineHost host, DesktopRunOptions options)
    {
        var error = Console.Error;
        string name = host.Application.ProductName;
        if (options.Headless) return RunHeadless(host, options);
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            error.WriteLine($"{name}: no display (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to go without a window.");
            return 1;
        }
        DesktopGame? game = null;
        using var stop = StopSignals.Install(host);
        PrepareWindow();
        try
        {
            game = new DesktopGame(host, options);
            game.Run();
            return game.Failed ? 1 : 0;
        }
        catch (Exception e) when (game is null || !game.WindowOpened)
        {
            error.WriteLine($"{name}: cannot open a window: {e.GetType().Name}: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "[DesktopHost] The window loop failed:");
            return 1;
        }
        finally
        {
            if (host.IsRunning) host.QuitNow();
            game?.Dispose();
        }
    }

    private static int RunHeadless(EngineHost host, DesktopRunOptions options)
    {
        if (host.Renderer is not RecordingRenderer) host.Renderer = new RecordingRenderer();
        using var stop = StopSignals.Install(host);
        using var budget = new FrameBudget(host, options);
        host.Start(options.FirstScene);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        long frame = 0;
        int pacedRate = 0;
        while (host.IsRunning)
        {
            host.Step();
            frame++;
            // A run with a frame count goes as fast as it can; an endless one keeps the target frame rate.
            if (options.Frames is not null || !host.IsRunning) continue;
            int rate = host.Application.TargetFrameRate > 0 ? host.Application.TargetFrameRate : DefaultFrameRate;
            if (rate != pacedRate) { pacedRate = rate; watch.Restart(); frame = 1; }
            var due = TimeSpan.FromSeconds(frame / (double)rate);
            var wait = due - watch.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            else if (wait < TimeSpan.FromSeconds(-1)) { watch.Restart(); frame = 0; }
        }
        return budget.Failed ? 1 : 0;
    }
}
