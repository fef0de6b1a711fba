using Engine;
using Engine.Desktop;

namespace Desktop;

/// <summary>The NumberMerge program: parses the command line and runs the engine in a window or headless.</summary>
public static class Program
{
    public const string FirstScene = "0_Main";

    public static int Main(string[] args)
    {
        if (!ProgramArguments.TryParse(args, out var arguments, out var error))
        {
            Console.Error.WriteLine($"NumberMerge: {error}");
            Console.Error.WriteLine(ProgramArguments.Usage);
            return 2;
        }
        if (arguments.Help)
        {
            Console.WriteLine(ProgramArguments.Usage);
            return 0;
        }

        using var host = new EngineHost(new EngineOptions
        {
            WindowWidth = arguments.WindowWidth,
            WindowHeight = arguments.WindowHeight,
        });
        FontSetup.RegisterDefault(host.Fonts, Path.Combine(AppContext.BaseDirectory, "fonts"));
        host.Scenes.Register(FirstScene, _ => { });
        host.BeforeFirstSceneLoad += () => Startup.BeforeFirstScene(host);
        host.AfterFirstSceneLoad += Startup.AfterFirstScene;
        return DesktopHost.Run(host, new DesktopRunOptions
        {
            Headless = arguments.Headless,
            Frames = arguments.Frames,
            ScreenshotPath = arguments.ScreenshotPath,
            FirstScene = FirstScene,
        });
    }
}
