using System.Numerics;
using Engine.Platform;
using OrbitCore;

namespace ProjectApp;

/// <summary>The game's configuration copied into the framework's holders, and its three start-up hooks.</summary>
public static class GameAppConfig
{
    public static readonly Vector4 MaskColor = new(0f, 0f, 0f, 0.82f);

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

    /// <summary>Registers what the bridge, advert and analytics code reads of the game (<see cref="GameChannelHooks"/>).</summary>
    public static void InstallChannelHooks() => ChannelGameHooks.Register(new GameChannelHooks());
}
