using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The game's answers to the bridge, advert and analytics code: player counters, level, login info and
/// new-user flag, the invite link and code, the countdown window before an interstitial, and the interstitial
/// counters of the synchronised preferences. Registered when the game starts; the clocks stay the framework's.
/// </summary>
public sealed class GameChannelHooks : StandaloneGameHooks
{
    private static LoginModel? Login => ModuleMgr.Instance?.GetModel<LoginModel>();

    public override bool? IsNewUser => Login?.isNewUser;
    public override ProjectApp.Protocol.Info? LoginInfo => Login?.loginData?.info;
    public override (string? Link, string? Code) InviteData => (InviteCtrl.GetInviteUrl(), InviteCtrl.GetInviteCode());
    public override bool IsNewInstall => (AppFacade.Application as ProjectApplication)?.IsNewInstall ?? false;
    public override int VideoCount => PlayerData.Instance.GetVideoCount();
    public override void AddVideoCount() => PlayerData.Instance.AddVideoCount();
    public override int InterstitialCount => PlayerData.Instance.mTotalInterstitialCount;
    public override void AddInterstitialCount() => PlayerData.Instance.AddInterstitialCount();
    public override int Level => PlayerData.Instance.mLevelId;

    /// <summary>The countdown window while its controller lives; otherwise the advert follows at once.</summary>
    public override void ShowAdTips(int slotId, Action then)
    {
        if (InterstitialAdTipsCtrl.Instance is { } ctrl) ctrl.ShowAdTips(slotId, () => then());
        else then();
    }

    public override int GetPreferenceInt(string field)
    {
        var prefs = PreferencesMgr.Instance;
        switch (field)
        {
            case PreferencesKey.interstitial_ActiveDay: return prefs.GetInterstitialActiveDay();
            case PreferencesKey.interstitial_TodayShowCount: return prefs.GetInterstitialTodayShowCount();
            case PreferencesKey.interstitial_TodayClickCount: return prefs.GetInterstitialTodayClickCount();
            case PreferencesKey.interstitial_TimeStamp: return prefs.GetInterstitialTimeStamp();
            default:
                LogUtil.LogError("[GameChannelHooks]No synchronised preference " + field);
                return 0;
        }
    }

    public override void SetPreferenceInt(string field, int value)
    {
        var prefs = PreferencesMgr.Instance;
        switch (field)
        {
            case PreferencesKey.interstitial_ActiveDay: prefs.SetInterstitialActiveDay(value); break;
            case PreferencesKey.interstitial_TodayShowCount: prefs.SetInterstitialTodayShowCount(value); break;
            case PreferencesKey.interstitial_TodayClickCount: prefs.SetInterstitialTodayClickCount(value); break;
            case PreferencesKey.interstitial_TimeStamp: prefs.SetInterstitialTimeStamp(value); break;
            default: LogUtil.LogError("[GameChannelHooks]No synchronised preference " + field); break;
        }
    }
}
