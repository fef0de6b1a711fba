using ProjectApp.Data;

namespace OrbitCore;

/// <summary>
/// The advert slots by id, built from the "AdSwitch" rows (rewarded videos 1 to 8, interstitials 2000 to
/// 2004), and the interstitial cool-down, which lives in memory only: every run starts with a fresh one.
/// </summary>
public sealed class AdInterstitial
{
    private AdInterstitial() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static AdInterstitial Run => RunSlot<AdInterstitial>.GetOrMake(static () => new AdInterstitial());

    public static readonly int[] VideoSlotIds = { 1, 2, 3, 4, 5, 6, 7, 8 };
    public static readonly int[] InterstitialSlotIds = { 2000, 2001, 2002, 2003, 2004 };

    private static Dictionary<int, VideoAdSlot> VideoSlots => Run.videoSlots;
    private static Dictionary<int, InterstitialAdSlot> InterstitialSlots => Run.interstitialSlots;

    /// <summary>Seconds of the local clock before which no interstitial is shown.</summary>
    public static int NextInterstitialTime => Run.nextInterstitialTime;

    public static VideoAdSlot? VideoAdSlot1
    {
        get => GetVideoAdSlot(1);
        set => SetSlot(VideoSlots, 1, value);
    }

    public static InterstitialAdSlot? InterstitialAdSlot2000
    {
        get => GetInterstitialAdSlot(2000);
        set => SetSlot(InterstitialSlots, 2000, value);
    }

    public static void Init() => Init(static id => AdSwitchVOModel.Instance.GetVO(id));

    /// <summary>Starts the first cool-down and builds every slot from its row; a missing row is a configuration error.</summary>
    public static void Init(Func<int, AdSwitchVO?> rows)
    {
        ResetInterstitialCooldown(0);
        VideoSlots.Clear();
        InterstitialSlots.Clear();
        foreach (var id in VideoSlotIds)
            if (Row(rows, id) is { } row) VideoSlots[id] = new VideoAdSlot(row);
        foreach (var id in InterstitialSlotIds)
            if (Row(rows, id) is { } row) InterstitialSlots[id] = new InterstitialAdSlot(row);
    }

    public static void PreLoadVideoAd() => ChannelMgr.Instance.PreLoadVideoAd(AdPlacement.RewardVideoFsMediation);

    public static VideoAdSlot? GetVideoAdSlot(int id) => VideoSlots.GetValueOrDefault(id);

    public static InterstitialAdSlot? GetInterstitialAdSlot(int id) => InterstitialSlots.GetValueOrDefault(id);

    /// <summary>Next interstitial time := now + seconds, or now + the configured cool-down for 0 or less.</summary>
    public static void ResetInterstitialCooldown(int seconds) =>
        Run.nextInterstitialTime = DateTimeUtil.GetNowSeconds() + (seconds > 0 ? seconds : GlobalVOStatic.InterstitialCd);

    public static bool IsInterstitialCoolingDown() => DateTimeUtil.GetNowSeconds() < Run.nextInterstitialTime;

    private static AdSwitchVO? Row(Func<int, AdSwitchVO?> rows, int id)
    {
        var row = rows(id);
        if (row is null) LogUtil.LogError("[AdInterstitial]No AdSwitch row for slot " + id);
        return row;
    }

    private static void SetSlot<T>(Dictionary<int, T> slots, int id, T? slot) where T : AdSlot
    {
        if (slot is null) slots.Remove(id);
        else slots[id] = slot;
    }

    private readonly Dictionary<int, VideoAdSlot> videoSlots = new();
    private readonly Dictionary<int, InterstitialAdSlot> interstitialSlots = new();
    private int nextInterstitialTime;
}
