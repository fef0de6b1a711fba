using System.Diagnostics;
using System.Globalization;
using Engine;
using OrbitCore;

namespace Desktop;

/// <summary>Prints, once, how long after the process started the main screen first stood open (--report-startup).</summary>
public static class StartupReport
{
    public const string Prefix = "startup: main screen open after ";

    public static void Attach(EngineHost host)
    {
        var started = Process.GetCurrentProcess().StartTime;
        void Check()
        {
            if (UIMgr.Existing?.GetDynamicUI("ComMainUI") is null) return;
            host.FrameEnded -= Check;
            double ms = (DateTime.Now - started).TotalMilliseconds;
            Console.Out.WriteLine(Prefix + ms.ToString("F0", CultureInfo.InvariantCulture) + " ms");
            Console.Out.Flush();
        }
        host.FrameEnded += Check;
    }
}
