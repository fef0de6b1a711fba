using System.Diagnostics;
using System.Globalization;
using Engine;
using OrbitCore;

namespace Desktop;

/// <summary>
/// Prints how long after the process started each launch step ran and, once, when the main screen first stood
/// open (--report-startup).
/// </summary>
public static class StartupReport
{
    public const string Prefix = "startup: main screen open after ";

    public static void Attach(EngineHost host)
    {
        var started = Process.GetCurrentProcess().StartTime;
        string Since() => (DateTime.Now - started).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture);
        void Step(string step) => Console.Out.WriteLine("startup: " + step + " at " + Since() + " ms");
        Step("program");
        LaunchTrace.StepRan += Step;
        host.BeforeFirstSceneLoad += () => Step("window open");
        void Check()
        {
            if (UIMgr.Existing?.GetDynamicUI("ComMainUI") is null) return;
            host.FrameEnded -= Check;
            LaunchTrace.StepRan -= Step;
            Console.Out.WriteLine(Prefix + Since() + " ms");
            Console.Out.Flush();
        }
        host.FrameEnded += Check;
    }
}
