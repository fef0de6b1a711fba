using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// What the bridge, advert, analytics and purchase code reads of the game above it: the login state, the
/// player's lifetime advert counters and level, the pre-advert countdown window, the synchronised preference
/// counters and the clocks. The game installs its own answers at start-up; the defaults keep everything
/// working standalone (counters in memory, preference counters in the preference store). Hooks and counters
/// belong to the run: a new run starts from the defaults.
/// </summary>
public static class ChannelGameHooks
{
    private static ref int videoCount => ref RunValues.Instance.VideoCount;
    private static ref int interstitialCount => ref RunValues.Instance.InterstitialCount;

    /// <summary>The login model's new-user flag; null while no login model exists.</summary>
    public static ref Func<bool?> IsNewUser => ref RunValues.Instance.IsNewUser;

    /// <summary>The account information of the last login reply; null before the first.</summary>
    public static ref Func<Info?> LoginInfo => ref RunValues.Instance.LoginInfo;

    /// <summary>The player's invite link and code for the share text.</summary>
    public static ref Func<(string? Link, string? Code)> InviteData => ref RunValues.Instance.InviteData;

    /// <summary>Whether this launch is the first after installation.</summary>
    public static ref Func<bool> IsNewInstall => ref RunValues.Instance.IsNewInstall;

    public static ref Func<int> GetVideoCount => ref RunValues.Instance.GetVideoCount;
    public static ref Action AddVideoCount => ref RunValues.Instance.AddVideoCount;
    public static ref Func<int> GetInterstitialCount => ref RunValues.Instance.GetInterstitialCount;
    public static ref Action AddInterstitialCount => ref RunValues.Instance.AddInterstitialCount;

    /// <summary>The player's current level id.</summary>
    public static ref Func<int> GetLevel => ref RunValues.Instance.GetLevel;

    /// <summary>Shows the countdown window before an interstitial (slot id, then-action); the default runs the action at once.</summary>
    public static ref Action<int, Action> ShowAdTips => ref RunValues.Instance.ShowAdTips;

    /// <summary>Reads an int field of the synchronised preferences.</summary>
    public static ref Func<string, int> GetPreferenceInt => ref RunValues.Instance.GetPreferenceInt;

    /// <summary>Writes an int field of the synchronised preferences.</summary>
    public static ref Action<string, int> SetPreferenceInt => ref RunValues.Instance.SetPreferenceInt;

    /// <summary>Local Unix milliseconds as whole seconds times 1000.</summary>
    public static ref Func<long> LocalTimeMs => ref RunValues.Instance.LocalTimeMs;

    /// <summary>Server milliseconds now: the last server time advanced by the local clock.</summary>
    public static ref Func<long> ServerTimeMs => ref RunValues.Instance.ServerTimeMs;

    /// <summary>The server time last told by the server (login or heartbeat), for the subscription checks.</summary>
    public static ref Func<long> LastServerTimeMs => ref RunValues.Instance.LastServerTimeMs;

    /// <summary>Real time in seconds since the application started.</summary>
    public static ref Func<float> RealtimeSinceStartup => ref RunValues.Instance.RealtimeSinceStartup;

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public int VideoCount;
        public int InterstitialCount;
        public Func<bool?> IsNewUser = static () => null;
        public Func<Info?> LoginInfo = static () => null;
        public Func<(string? Link, string? Code)> InviteData = static () => (null, null);
        public Func<bool> IsNewInstall = static () => false;
        public Func<int> GetVideoCount = static () => videoCount;
        public Action AddVideoCount = static () => videoCount++;
        public Func<int> GetInterstitialCount = static () => interstitialCount;
        public Action AddInterstitialCount = static () => interstitialCount++;
        public Func<int> GetLevel = static () => 1;
        public Action<int, Action> ShowAdTips = static (_, then) => then();
        public Func<string, int> GetPreferenceInt = static field => PrefsUtil.GetInt("Preferences_" + field, 0);
        public Action<string, int> SetPreferenceInt = static (field, value) => PrefsUtil.SetInt("Preferences_" + field, value);
        public Func<long> LocalTimeMs = static () => DateTimeOffset.UtcNow.ToUnixTimeSeconds() * 1000;
        public Func<long> ServerTimeMs = static () => TimeMgr.Instance.GetServerTimeMs();
        public Func<long> LastServerTimeMs = static () => TimeMgr.Instance.GetLastServerTime();
        public Func<float> RealtimeSinceStartup = static () => Engine.EngineHost.HasCurrent ? Engine.Timing.Time.RealtimeSinceStartup : 0f;
    }
}
