using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// What the bridge, advert, analytics and purchase code asks of the game above it: the login state, the
/// player's lifetime advert counters and level, the pre-advert countdown window, the synchronised preference
/// counters and the clocks. The game registers one implementation at its start (<see cref="ChannelGameHooks.Register"/>).
/// </summary>
public interface IGameHooks
{
    /// <summary>The login model's new-user flag; null while no login model exists.</summary>
    bool? IsNewUser { get; }

    /// <summary>The account information of the last login reply; null before the first.</summary>
    Info? LoginInfo { get; }

    /// <summary>The player's invite link and code for the share text.</summary>
    (string? Link, string? Code) InviteData { get; }

    /// <summary>Whether this launch is the first after installation.</summary>
    bool IsNewInstall { get; }

    int VideoCount { get; }
    void AddVideoCount();
    int InterstitialCount { get; }
    void AddInterstitialCount();

    /// <summary>The player's current level id.</summary>
    int Level { get; }

    /// <summary>Shows the countdown window before an interstitial of <paramref name="slotId"/>, then runs <paramref name="then"/>.</summary>
    void ShowAdTips(int slotId, Action then);

    /// <summary>Reads an int field of the synchronised preferences.</summary>
    int GetPreferenceInt(string field);

    /// <summary>Writes an int field of the synchronised preferences.</summary>
    void SetPreferenceInt(string field, int value);

    /// <summary>Local Unix milliseconds as whole seconds times 1000.</summary>
    long LocalTimeMs { get; }

    /// <summary>Server milliseconds now: the last server time advanced by the local clock.</summary>
    long ServerTimeMs { get; }

    /// <summary>The server time last told by the server (login or heartbeat), for the subscription checks.</summary>
    long LastServerTimeMs { get; }

    /// <summary>Real time in seconds since the application started.</summary>
    float RealtimeSinceStartup { get; }
}
