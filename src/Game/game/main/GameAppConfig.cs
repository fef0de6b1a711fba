using System.Numerics;
using Engine.Platform;
using OrbitCore;

namespace ProjectApp;

/// <summary>The game's configuration copied into the framework's holders, and its three start-up hooks.</summary>
public static class GameAppConfig
{
    public static readonly Vector4 MaskColor = new(0f, 0f, 0f, 0.82f);

    public static void SetDesignResolution()
    {
        AppConst.DesignResolution = (1080, 1920);
        AppConst.UIDesignResolution = (1080, 1920);
        AppConst.CameraDesignResolution = (1080, 1920);
    }

    /// <summary>Off Android the desktop bridge and platform (the base classes) are used.</summary>
    public static List<object> Implementations() =>
        Application.Platform == RuntimePlatform.Android ? new List<object>() : new List<object> { new PlatformOS(), new BaseChannel() };

    public static void BeforeFrameworkHook() => UIMaskColorConst.MaskColor = MaskColor;

    public static void AfterRegistrationHook() =>
        GameLog.Level = Channel.Current?.GetBuildType() == (int)BuildType.Release ? LogLevel.Error : LogLevel.Info;

    public static void GameEnterHook()
    {
        InstallChannelHooks();
        AdInterstitial.Init();
        AdInterstitial.PreLoadVideoAd();
    }

    /// <summary>
    /// What the bridge, advert and analytics code reads of the game: player counters, level, login info and
    /// new-user flag, the invite link and code, and the interstitial counters of the synchronised preferences.
    /// </summary>
    public static void InstallChannelHooks()
    {
        ChannelGameHooks.IsNewUser = static () => ModuleMgr.Instance?.GetModel<LoginModel>("LoginModel")?.isNewUser;
        ChannelGameHooks.InviteData = static () => (InviteCtrl.GetInviteUrl(), InviteCtrl.GetInviteCode());
        ChannelGameHooks.GetPreferenceInt = GetPreferenceInt;
        ChannelGameHooks.SetPreferenceInt = SetPreferenceInt;
        ChannelGameHooks.GetVideoCount = static () => PlayerData.Instance.GetVideoCount();
        ChannelGameHooks.AddVideoCount = static () => PlayerData.Instance.AddVideoCount();
        ChannelGameHooks.GetInterstitialCount = static () => PlayerData.Instance.mTotalInterstitialCount;
        ChannelGameHooks.AddInterstitialCount = static () => PlayerData.Instance.AddInterstitialCount();
        ChannelGameHooks.GetLevel = static () => PlayerData.Instance.mLevelId;
        ChannelGameHooks.LoginInfo = static () => ModuleMgr.Instance?.GetModel<LoginModel>("LoginModel")?.loginData?.info;
        ChannelGameHooks.IsNewInstall = static () => (AppFacade.Application as ProjectApplication)?.IsNewInstall ?? false;
    }

    private static int GetPreferenceInt(string field)
    {
        var prefs = PreferencesMgr.Instance;
        switch (field)
        {
            case PreferencesKey.interstitial_ActiveDay: return prefs.GetInterstitialActiveDay();
            case PreferencesKey.interstitial_TodayShowCount: return prefs.GetInterstitialTodayShowCount();
            case PreferencesKey.interstitial_TodayClickCount: return prefs.GetInterstitialTodayClickCount();
            case PreferencesKey.interstitial_TimeStamp: return prefs.GetInterstitialTimeStamp();
            default:
                LogUtil.LogError("[GameAppConfig]No synchronised preference " + field);
                return 0;
        }
    }

    private static void SetPreferenceInt(string field, int value)
    {
        var prefs = PreferencesMgr.Instance;
        switch (field)
        {
            case PreferencesKey.interstitial_ActiveDay: prefs.SetInterstitialActiveDay(value); break;
            case PreferencesKey.interstitial_TodayShowCount: prefs.SetInterstitialTodayShowCount(value); break;
            case PreferencesKey.interstitial_TodayClickCount: prefs.SetInterstitialTodayClickCount(value); break;
            case PreferencesKey.interstitial_TimeStamp: prefs.SetInterstitialTimeStamp(value); break;
            default: LogUtil.LogError("[GameAppConfig]No synchronised preference " + field); break;
        }
    }
}
