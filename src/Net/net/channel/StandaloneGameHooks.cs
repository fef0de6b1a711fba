using ProjectApp.Protocol;

namespace OrbitCore;

/// <summary>
/// The answers of a run without a game (the framework alone, and a launch before the game registered its own):
/// counters in memory, preference counters in the preference store, no login, level 1, adverts without a
/// countdown, and the framework's clocks. A base for the game's hooks and for test doubles.
/// </summary>
public class StandaloneGameHooks : IGameHooks
{
    private int videoCount, interstitialCount;

    public virtual bool? IsNewUser => null;
    public virtual Info? LoginInfo => null;
    public virtual (string? Link, string? Code) InviteData => (null, null);
    public virtual bool IsNewInstall => false;
    public virtual int VideoCount => videoCount;
    public virtual void AddVideoCount() => videoCount++;
    public virtual int InterstitialCount => interstitialCount;
    public virtual void AddInterstitialCount() => interstitialCount++;
    public virtual int Level => 1;
    public virtual void ShowAdTips(int slotId, Action then) => then();
    public virtual int GetPreferenceInt(string field) => PrefsUtil.GetInt("Preferences_" + field, 0);
    public virtual void SetPreferenceInt(string field, int value) => PrefsUtil.SetInt("Preferences_" + field, value);
    public virtual long LocalTimeMs => DateTimeOffset.UtcNow.ToUnixTimeSeconds() * 1000;
    public virtual long ServerTimeMs => TimeMgr.Instance.GetServerTimeMs();
    public virtual long LastServerTimeMs => TimeMgr.Instance.GetLastServerTime();
    public virtual float RealtimeSinceStartup => Engine.EngineHost.HasCurrent ? Engine.Timing.Time.RealtimeSinceStartup : 0f;
}
