using Engine;
using Engine.Desktop;
using Engine.Rendering;

namespace Desktop;

/// <summary>The NumberMerge program: parses the command line and runs the engine in a window or headless.</summary>
public static class Program
{
    public const string FirstScene = "0_Main";

    public static int Main(string[] args)
    {
        if (!ProgramArguments.TryParse(args, out var arguments, out var error)) return Refuse(error);
        if (arguments.Help)
        {
            Console.WriteLine(ProgramArguments.Usage);
            return 0;
        }

        if (!arguments.Headless) DesktopHost.PrepareWindow();

        string? pinned = arguments.ServerCertThumbprint;
        if (arguments.ServerDataFolder is { } serverData && !LocalServer.TryReadThumbprint(serverData, out pinned, out var certError))
        {
            Console.Error.WriteLine($"NumberMerge: --server-data {certError}");
            return 2;
        }

        PointerScript? pointer = null;
        if (arguments.PointerScriptPath is { } scriptPath && !PointerScript.TryLoad(scriptPath, out pointer, out var scriptError))
            return Refuse("--pointer-script " + scriptError);

        // Made on a worker thread while the window opens.
        ProjectApp.Main.LaunchPreparation.Start();
        using var host = new EngineHost(new EngineOptions
        {
            WindowWidth = arguments.WindowWidth,
            WindowHeight = arguments.WindowHeight,
        });
        if (arguments.ReportStartup) StartupReport.Attach(host);
        var starting = LocalServer.StartInBackground(arguments.ServerUrl, pinned, host.Application.PersistentDataPath);
        using var server = new ServerLease(starting, local: arguments.ServerUrl is null);
        FontSetup.RegisterDefault(host.Fonts, Path.Combine(AppContext.BaseDirectory, "fonts"));
        if (!arguments.Headless)
        {
            OrbitCore.BaseChannel.WebPageOpener = BrowserOpener.Open;
            OrbitCore.BaseChannel.WebPageNotOpened = ProjectApp.WebLinkUtil.ToastNotOpened;
        }
        host.Scenes.Register(FirstScene, _ => { });
        host.BeforeFirstSceneLoad += () => Startup.BeforeFirstScene(host, arguments.Showcase);
        host.AfterFirstSceneLoad += () =>
        {
            // The framework has started while the server came up; the launch stages that follow connect to it.
            server.Join();
            Startup.AfterFirstScene();
        };
        return DesktopHost.Run(host, new DesktopRunOptions
        {
            Headless = arguments.Headless,
            Frames = arguments.Frames,
            ScreenshotPath = arguments.ScreenshotPath,
            FirstScene = FirstScene,
            ScriptedPointer = pointer is null ? null : pointer.At,
        });
    }

    /// <summary>A bad argument: says what is wrong and how the program is used; exit code 2.</summary>
    private static int Refuse(string error)
    {
        Console.Error.WriteLine($"NumberMerge: {error}");
        Console.Error.WriteLine(ProgramArguments.Usage);
        return 2;
    }
}
