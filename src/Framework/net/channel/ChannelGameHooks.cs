using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// What the bridge, advert, analytics and purchase code reads of the game above it: the login state, the
/// player's lifetime advert counters and level, the pre-advert countdown window, the synchronised preference
/// counters and the clocks. The game installs its own answers at start-up; the defaults keep everything
/// working standalone (counters in memory, preference counters in the preference store).
/// </summary>
public static class ChannelGameHooks
{
    private static ref int videoCount => ref RunValues.Instance.VideoCount;
    private static ref int interstitialCount => ref RunValues.Instance.InterstitialCount;

    /// <summary>The login model's new-user flag; null while no login model exists.</summary>
    public static Func<bool?> IsNewUser = static () => null;

    /// <summary>The account information of the last login reply; null before the first.</summary>
    public static Func<Info?> LoginInfo = static () => null;

    /// <summary>The player's invite link and code for the share text.</summary>
    public static Func<(string? Link, string? Code)> InviteData = static () => (null, null);

    /// <summary>Whether this launch is the first after installation.</summary>
    public static Func<bool> IsNewInstall = static () => false;

    public static Func<int> GetVideoCount = static () => videoCount;
    public static Action AddVideoCount = static () => videoCount++;
    public static Func<int> GetInterstitialCount = static () => interstitialCount;
    public static Action AddInterstitialCount = static () => interstitialCount++;

    /// <summary>The player's current level id.</summary>
    public static Func<int> GetLevel = static () => 1;

    /// <summary>Shows the countdown window before an interstitial (slot id, then-action); the default runs the action at once.</summary>
    public static Action<int, Action> ShowAdTips = static (_, then) => then();

    /// <summary>Reads an int field of the synchronised preferences.</summary>
    public static Func<string, int> GetPreferenceInt = static field => PrefsUtil.GetInt("Preferences_" + field, 0);

    /// <summary>Writes an int field of the synchronised preferences.</summary>
    public static Action<string, int> SetPreferenceInt = static (field, value) => PrefsUtil.SetInt("Preferences_" + field, value);

    /// <summary>Local Unix milliseconds as whole seconds times 1000.</summary>
    public static Func<long> LocalTimeMs = static () => DateTimeOffset.UtcNow.ToUnixTimeSeconds() * 1000;

    /// <summary>Server milliseconds now: the last server time advanced by the local clock.</summary>
    public static Func<long> ServerTimeMs = static () => TimeMgr.Instance.GetServerTimeMs();

    /// <summary>The server time last told by the server (login or heartbeat), for the subscription checks.</summary>
    public static Func<long> LastServerTimeMs = static () => TimeMgr.Instance.GetLastServerTime();

    /// <summary>Real time in seconds since the application started.</summary>
    public static Func<float> RealtimeSinceStartup = static () =>
        Engine.EngineHost.HasCurrent ? Engine.Timing.Time.RealtimeSinceStartup : 0f;

    /// <summary>Puts every hook back to its default and clears the in-memory counters.</summary>
    public static void Reset()
    {
        videoCount = 0;
        interstitialCount = 0;
        IsNewUser = static () => null;
        LoginInfo = static () => null;
        InviteData = static () => (null, null);
        IsNewInstall = static () => false;
        GetVideoCount = static () => videoCount;
        AddVideoCount = static () => videoCount++;
        GetInterstitialCount = static () => interstitialCount;
        AddInterstitialCount = static () => interstitialCount++;
        GetLevel = static () => 1;
        ShowAdTips = static (_, then) => then();
        GetPreferenceInt = static field => PrefsUtil.GetInt("Preferences_" + field, 0);
        SetPreferenceInt = static (field, value) => PrefsUtil.SetInt("Preferences_" + field, value);
        LocalTimeMs = static () => DateTimeOffset.UtcNow.ToUnixTimeSeconds() * 1000;
        ServerTimeMs = static () => TimeMgr.Instance.GetServerTimeMs();
        LastServerTimeMs = static () => TimeMgr.Instance.GetLastServerTime();
        RealtimeSinceStartup = static () => Engine.EngineHost.HasCurrent ? Engine.Timing.Time.RealtimeSinceStartup : 0f;
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public int VideoCount;
        public int InterstitialCount;
    }
}
