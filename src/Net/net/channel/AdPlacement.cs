namespace OrbitCore;

/// <summary>Advert placement names passed to the bridge.</summary>
public static class AdPlacement
{
    public const string GameoverFsClose = "gameover_fs_close";
    public const string InterstitialFsTask = "Interstitial_fs_task";
    /// <summary>The default interstitial placement.</summary>
    public const string InterstitialFsClose = "Interstitial_fs_close";
    /// <summary>The default rewarded-video placement.</summary>
    public const string RewardVideoFsMediation = "RewardVideo_fs_mediation";
}
