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

    /// <summary>What the bridge, advert and analytics code reads of the game: player counters, level, login info.</summary>
    public static void InstallChannelHooks()
    {
        ChannelGameHooks.GetVideoCount = static () => PlayerData.Instance.GetVideoCount();
        ChannelGameHooks.AddVideoCount = static () => PlayerData.Instance.AddVideoCount();
        ChannelGameHooks.GetInterstitialCount = static () => PlayerData.Instance.mTotalInterstitialCount;
        ChannelGameHooks.AddInterstitialCount = static () => PlayerData.Instance.AddInterstitialCount();
        ChannelGameHooks.GetLevel = static () => PlayerData.Instance.mLevelId;
        ChannelGameHooks.LoginInfo = static () => ModuleMgr.Instance?.GetModel<LoginModel>("LoginModel")?.loginData?.info;
        ChannelGameHooks.IsNewInstall = static () => (AppFacade.Application as ProjectApplication)?.IsNewInstall ?? false;
    }
}
