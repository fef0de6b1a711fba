using OrbitCore.Data;

namespace OrbitCore;

/// <summary>
/// The one way user statuses, user events and common analytics events leave the game; every report goes to
/// the bridge at once.
/// </summary>
public sealed class UserSessionCtrl : BaseCtrl
{
    public const string CommonEventName = "palvenor_common_event";
    public const string LauncherStepEvent = "user_launcher_step";
    public const long MaxLauncherStepMs = 120000;

    /// <summary>Reports go to the bridge as they happen; the batched mode is not built.</summary>
    public static readonly bool IsDirectReport = true;

    private readonly EventCommonData common = new();
    private readonly Dictionary<string, object?> launcherStep = new();

    public static UserSessionCtrl? Instance { get => RunSlot<UserSessionCtrl>.Get(); private set => RunSlot<UserSessionCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void SetStatus(string name, string value) => Channel.Current?.LogUserStatus(name, value);

    public void SetStatus(string name, int value) => SetStatus(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void AddEvent(string name) => Channel.Current?.LogUserEvent(name, 1);

    /// <summary>Sends {"event_name": name, "properties": {...}} as the common event.</summary>
    public void SendCommonEvent(string eventName, Dictionary<string, object?> properties)
    {
        common.event_name = eventName;
        common.properties = properties;
        Channel.Current?.LogNormalForJson(CommonEventName, SerializeUtil.ToJson(common));
    }

    public void LogJsonEvent(string name, Dictionary<string, object?> map) => LogJsonEvent<object?>(name, map);

    public void LogJsonEvent<T>(string name, Dictionary<string, T> map) => Channel.Current?.LogNormalForJson(name, SerializeUtil.ToJson(map));

    /// <summary>A launch-funnel step; "time" only for 0 &lt; ms ≤ 120000.</summary>
    public void LogLauncherStep(bool first, string action, long milliseconds)
    {
        launcherStep.Clear();
        launcherStep["action"] = action;
        if (milliseconds > 0 && milliseconds <= MaxLauncherStepMs) launcherStep["time"] = milliseconds;
        launcherStep["#first"] = first;
        SendCommonEvent(LauncherStepEvent, launcherStep);
    }
}
