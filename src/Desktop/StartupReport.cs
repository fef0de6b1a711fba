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
        // Reading the process's start time takes a few milliseconds: it is read beside the start, and the program's
        // first line is written with the window's.
        var started = Task.Run(() => Process.GetCurrentProcess().StartTime);
        var program = DateTime.Now;
        string Since(DateTime at) => (at - started.Result).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture);
        void Print(string step, DateTime at) => Console.Out.WriteLine("startup: " + step + " at " + Since(at) + " ms");
        void Step(string step) => Print(step, DateTime.Now);
        LaunchTrace.StepRan += Step;
        host.BeforeFirstSceneLoad += () =>
        {
            Print("program", program);
            Step("window open");
        };
        void Check()
        {
            if (UIMgr.Existing?.GetDynamicUI<ProjectApp.ComMainUI>() is null) return;
            host.FrameEnded -= Check;
            LaunchTrace.StepRan -= Step;
            Console.Out.WriteLine(Prefix + Since(DateTime.Now) + " ms");
            Console.Out.Flush();
        }
        host.FrameEnded += Check;
    }
}
