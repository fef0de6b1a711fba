using System.Globalization;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>One net timer; its fields are also its JSON keys inside <see cref="Preferences.netTimers"/>.</summary>
public sealed class NetTimerData
{
    public string? id;
    public bool isLocal;
    public bool outlineRun;
    public long startTimeStamp;
    public int timeout;
    public int elapsed;
    public TimerCallBackData? data;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "id:{0} islocal:{1} outlineRun:{2} startTimeStamp:{3} timeout:{4} elapsed:{5} data:{6}",
        id, isLocal, outlineRun, startTimeStamp, timeout, elapsed, data?.ToString() ?? "null");
}
