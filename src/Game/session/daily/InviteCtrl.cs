using System.Globalization;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// The player's invite code, link and statistics from the login data, kept current by the statistics push, and
/// the one-time effective-user report to the platform bridge after more than 180 s of play (counted from the
/// account's online time, one second per tick of scaled time) and three closed rewarded videos.
/// </summary>
public sealed class InviteCtrl : BaseCtrl
{
    public const string LogTag = "[InviteCtrl] ";
    public const long EffectiveSeconds = 180;
    public const int EffectiveVideos = 3;

    public static InviteCtrl? Instance { get => RunSlot<InviteCtrl>.Get(); private set => RunSlot<InviteCtrl>.Set(value); }

    /// <summary>Seconds of play counted toward the effective-user report.</summary>
    public long PlaySeconds { get; private set; }

    private TimerTask? playTask;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        playTask?.Kill(false);
        playTask = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.GameStart, _ => StartPlayClock());
        Listen(ChannelDispatcher.Instance, ChannelRawMsg.OnVideoAdClosed, _ => OnVideoClosed());
    }

    protected override void AddServerListener()
    {
        ListenFirst(netDispatcher, nameof(S2C_InvokeUpdateStatis), OnUpdateStatis);
    }

    private static S2C_reg_login_data? LoginData => ModuleMgr.Instance.GetModel<LoginModel>()?.loginData;

    public static string GetInviteCode() => LoginData?.info?.invite_code ?? "";
    public static string GetInviteUrl() => LoginData?.info?.invite_url ?? "";
    public static int GetInviteCount() => LoginData?.statis?.invite_count ?? 0;
    public static long GetOnlineTime() => LoginData?.statis?.online_time ?? 0;

    /// <summary>Counts from the account's online time, one second per second of scaled time; restarts on a second game start.</summary>
    public void StartPlayClock()
    {
        PlaySeconds = GetOnlineTime();
        playTask?.Kill(false);
        playTask = TimerUtil.GetTimer()?.AddLoopTimer(1f, _ => CheckEffective());
    }

    public void OnVideoClosed()
    {
        if (CheckEffective()) return;
        var prefs = PreferencesMgr.Instance;
        prefs.SetVideoEffectiveCount(prefs.GetVideoEffectiveCount() + 1);
    }

    /// <summary>Counts one second; reports the effective user once both thresholds are passed. True once reported.</summary>
    public bool CheckEffective()
    {
        var prefs = PreferencesMgr.Instance;
        if (prefs.GetIsLogEffective()) return true;
        PlaySeconds++;
        if (PlaySeconds <= EffectiveSeconds || prefs.GetVideoEffectiveCount() < EffectiveVideos) return false;
        Channel.Current?.LogEffective();
        prefs.SetIsLogEffective(true);
        return true;
    }

    private static readonly string[] StatisMembers = { "online_day", "online_time", "online_count", "invite_count", "attribute_count" };

    /// <summary>Copies the members present in the push into the login data's statistics; a bad member stops the copy.</summary>
    public void OnUpdateStatis(BaseS2CJsonProto? record)
    {
        var push = record as S2C_InvokeUpdateStatis;
        if (push?.data is null || !string.IsNullOrEmpty(push.err))
        {
            LogUtil.LogError(LogTag + (record?.err ?? "statistics push without data"));
            return;
        }
        var login = LoginData;
        if (login is null)
        {
            LogUtil.LogError(LogTag + "statistics push before any login; ignored");
            return;
        }
        try
        {
            if (push.data is not JsonObject members) throw new FormatException("the statistics push is not an object");
            var statis = login.statis ??= new Statis();
            foreach (var name in StatisMembers)
            {
                if (!members.TryGetPropertyValue(name, out var node) || node is null) continue;
                string text = node is JsonValue v && v.TryGetValue<string>(out var s) ? s : node.ToJsonString();
                switch (name)
                {
                    case "online_day": statis.online_day = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "online_time": statis.online_time = long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "online_count": statis.online_count = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "invite_count": statis.invite_count = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "attribute_count": statis.attribute_count = long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException)
        {
            LogUtil.LogError(LogTag + e.Message);
        }
    }
}
