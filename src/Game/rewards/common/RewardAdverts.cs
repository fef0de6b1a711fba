using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The advert places of the reward windows: one rewarded-video slot and one interstitial per window. A slot
/// without its "AdSwitch" row answers "not shown" (logged) instead of failing.
/// </summary>
public sealed class RewardAdverts
{
    private RewardAdverts() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static RewardAdverts Run => RunSlot<RewardAdverts>.GetOrMake(static () => new RewardAdverts());

    public const int RandomRewardVideo = 3;
    public const int RandomRewardInterstitial = 2000;
    public const int FlopVideo = 1;
    public const int FlopInterstitial = 2001;
    public const int ExtraDiamondVideo = 2;
    public const int ExtraDiamondInterstitial = 2002;
    public const int ProgressDiamondVideo = 7;
    public const int ProgressDiamondInterstitial = 2003;
    public const int LimitDiamondVideo = 8;
    public const int LimitDiamondInterstitial = 2004;

    /// <summary>Raised with the slot id before a rewarded video is asked for.</summary>
    public static event Action<int>? VideoRequested
    {
        add => Run.videoRequested += value;
        remove => Run.videoRequested -= value;
    }

    /// <summary>Raised with the slot id before an interstitial is asked for.</summary>
    public static event Action<int>? InterstitialRequested
    {
        add => Run.interstitialRequested += value;
        remove => Run.interstitialRequested -= value;
    }

    /// <summary>Shows the slot's rewarded video; <paramref name="onAnswer"/> gets true when it was watched to its reward.</summary>
    public static void ShowVideo(int slotId, Action<bool> onAnswer)
    {
        Run.videoRequested?.Invoke(slotId);
        var slot = AdInterstitial.GetVideoAdSlot(slotId);
        if (slot is null)
        {
            LogUtil.LogError($"[RewardAdverts]No rewarded-video slot {slotId}; the video is not shown.");
            onAnswer(false);
            return;
        }
        slot.ShowVideoAd(onAnswer);
    }

    /// <summary>Shows the interstitial of the slot, paced by the slot itself.</summary>
    public static void ShowInterstitial(int slotId)
    {
        Run.interstitialRequested?.Invoke(slotId);
        var slot = AdInterstitial.GetInterstitialAdSlot(slotId);
        if (slot is null)
        {
            LogUtil.LogError($"[RewardAdverts]No interstitial slot {slotId}; nothing is shown.");
            return;
        }
        slot.ShowInterstitialAd();
    }

    private Action<int>? videoRequested;
    private Action<int>? interstitialRequested;
}
