/*
 * Turns moments of play into analytics events. The Track methods other than TrackAdButtonClick end
 * in SendCommonEvent, many through small helpers that fix the event name and shared fields before
 * Send builds the property map. SendCommonEvent wraps name and properties, then uses the user
 * session or, without one, the current channel. TrackExchangeOrder fills its map by hand because
 * some keys are optional. TrackAdButtonClick and the two Log methods go to ChannelMgr instead.
 */
namespace OrbitCore;

/// <summary>
/// The feature events of the game, each a common event ("palvenor_common_event") with a fresh property map;
/// the event names carry the product prefix "vexa_".
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// These texts are sent as property values, so editing one changes the reported data, not just
    /// a label.
    /// </summary>
    public const string TypeGold = "金币";
    public const string TypeDiamond = "钻石";
    public const string TypeFragment = "碎片";
    public const string MethodFree = "免费";
    public const string MethodAd = "广告";
    public const string MethodUnclaimed = "未领取";
    public const string FirstExchangeOrderKey = "Gift_FirstSendExchangeOrder";

    /// <summary>
    /// The keys are the slot ids that the interstitial methods take; the values go out as
    /// "ad_name".
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> InterstitialSlotNames = new Dictionary<int, string>
    {
        [2000] = "插屏_关闭随机奖励界面",
        [2001] = "插屏_关闭翻牌界面",
        [2002] = "插屏_关闭额外钻石奖励界面",
        [2003] = "插屏_关闭进度钻石奖励界面",
        [2004] = "插屏_关闭限时钻石奖励界面",
    };

    /// <summary>Interstitial count → step event.</summary>
    public static readonly StepEventTable InsertAdSteps = BuildInsertAdSteps();

    /// <summary>
    /// Indexed by card number minus one; both arrays need four entries because the range checks let
    /// cards 1 to 4 through.
    /// </summary>
    private static readonly string[] CardClick = { "点第一个牌", "点第二个牌", "点第三个牌", "点第四个牌" };
    private static readonly string[] CardClaim = { "领取第一个牌奖励", "领取第二个牌奖励", "领取第三个牌奖励", "领取第四个牌奖励" };

    private static StepEventTable BuildInsertAdSteps()
    {
        // Only counts 1 to 5 and 10 get an entry, so Fire(7) logs nothing and FireRange(4, 10)
        // logs the events of 4, 5 and 10.
        var table = new StepEventTable();
        for (int i = 1; i <= 5; i++) table.Add(i, "guide_player_insertad" + i);
        table.Add(10, "guide_player_insertad10");
        return table;
    }

    /// <summary>
    /// An unknown slot yields an empty name instead of throwing, so its event is still sent, with a
    /// blank "ad_name".
    /// </summary>
    public static string GetInterstitialSlotName(int slotId) => InterstitialSlotNames.TryGetValue(slotId, out var name) ? name : "";

    /// <summary>Wraps the name and properties and hands them to the user session reports.</summary>
    public static void SendCommonEvent(string eventName, Dictionary<string, object?> properties)
    {
        var map = new Dictionary<string, object?> { ["event_name"] = eventName, ["properties"] = properties };
        // Both branches send the same JSON under the same event name; the fallback lets events out
        // while no session exists. Without a current channel the event is dropped on either path.
        if (UserSessionCtrl.Instance is { } session) session.LogJsonEvent(UserSessionCtrl.CommonEventName, map);
        else Channel.Current?.LogNormalForJson(UserSessionCtrl.CommonEventName, SerializeUtil.ToJson(map));
    }

    private static void Send(string eventName, params (string Key, object? Value)[] properties)
    {
        var map = new Dictionary<string, object?>();
        // The indexer lets a repeated key overwrite the earlier value, where Add would throw.
        foreach (var (key, value) in properties) map[key] = value;
        SendCommonEvent(eventName, map);
    }

    /// <summary>
    /// Read anew on each use, so an event carries the level at the moment it is sent.
    /// </summary>
    private static int Level => ChannelGameHooks.Current.Level;

    // ---- guide ----

    private static void Guide(string step, string type) => Send("vexa_guide", ("step", step), ("type", type));

    public static void TrackGuideStep1_1() => Guide("step1_1", "新手奖励");
    public static void TrackGuideStep2_1() => Guide("step2_1", "活动引导");
    public static void TrackGuideStep2_2() => Guide("step2_2", "活动引导");
    public static void TrackGuideStep3_1() => Guide("step3_1", "操作引导");
    public static void TrackGuideStep4_1() => Guide("step4_1", "活动引导");
    public static void TrackGuideStep5_1() => Guide("step5_1", "礼包引导");
    public static void TrackGuideStep5_2() => Guide("step5_2", "礼包引导");
    public static void TrackGuideStep5_3() => Guide("step5_3", "礼包引导");
    public static void TrackGuideStep5_4() => Guide("step5_4", "礼包引导");
    public static void TrackGuideStep5_5() => Guide("step5_5", "礼包引导");

    // ---- adverts ----

    /// <summary>The named event before every rewarded video.</summary>
    public static void TrackAdButtonClick() => ChannelMgr.Instance.LogEvent("Global_ad_btn_click");

    /// <summary>A rewarded video that paid out; the lifetime count already includes it.</summary>
    public static void TrackRewardedVideo(string? adName) =>
        Send("vexa_rewarded_video", ("is_first", ChannelGameHooks.Current.VideoCount == 1), ("user_level", Level), ("ad_name", adName));

    /// <summary>
    /// The three interstitial stages share one event name and are told apart only by "action".
    /// </summary>
    public static void TrackInterstitialCountdownStart(int slotId) =>
        Send("vexa_interstitial", ("action", "触发倒计时"), ("ad_name", GetInterstitialSlotName(slotId)));

    public static void TrackInterstitialCountdownEnd(int slotId) =>
        Send("vexa_interstitial", ("action", "倒计时结束"), ("ad_name", GetInterstitialSlotName(slotId)));

    public static void TrackInterstitialPlayed(int slotId) =>
        Send("vexa_interstitial", ("action", "播完插屏"), ("ad_name", GetInterstitialSlotName(slotId)));

    // ---- level and rewards ----

    public static void TrackLevel(int level) => Send("vexa_level", ("level", level));

    public static void TrackMergeReward(string type, string method) =>
        Send("vexa_reward", ("pos", "合成方块"), ("type", type), ("method", method));

    /// <summary>
    /// Same event as the merge reward, told apart by "pos"; only this one adds "flop_number".
    /// </summary>
    public static void TrackFlopReward(string type, string method, int flopNumber) =>
        Send("vexa_reward", ("pos", "宝箱翻牌"), ("type", type), ("method", method), ("flop_number", flopNumber));

    public static void TrackExtraDiamondReward(string method) => Send("vexa_reward", ("pos", "额外钻石"), ("type", TypeDiamond), ("method", method));
    public static void TrackLimitDiamondReward(string method) => Send("vexa_reward", ("pos", "限时钻石"), ("type", TypeDiamond), ("method", method));
    public static void TrackProgressDiamondReward(string method) => Send("vexa_reward", ("pos", "进度钻石"), ("type", TypeDiamond), ("method", method));

    /// <summary>
    /// A redemption task changing phase. Only the first event of an installation carries "is_first" true;
    /// phases 1 to 5 add the order state and its video count.
    /// </summary>
    public static void TrackExchangeOrder(int taskType, string? gameName, int phase, int watchVideoCount, int reduceVideoCount, int queueVideoCount)
    {
        var map = new Dictionary<string, object?>();
        // A missing key reads as true, which marks the first event. The flag is cleared before
        // sending, so an event that is then dropped still uses up the first mark.
        bool first = PrefsUtil.GetBool(FirstExchangeOrderKey, true);
        if (first) PrefsUtil.SetBool(FirstExchangeOrderKey, false);
        map["is_first"] = first;
        // A task type outside 1 to 3 gives null, and "order_type" is then left out, while
        // "game_name" is stored even when null.
        var orderType = taskType switch { 3 => "等级", 2 => "金币", 1 => "钻石", _ => null };
        if (orderType is not null) map["order_type"] = orderType;
        map["game_name"] = gameName;
        (int State, int Video)? order = phase switch
        {
            1 or 2 => (1, 0),
            3 => (2, watchVideoCount),
            4 => (3, reduceVideoCount),
            5 => (4, queueVideoCount),
            _ => null,
        };
        // Each phase uses at most one of the three counts. Phase 4 with reduceVideoCount 7 sends
        // state 3 and video 7; phases 1 and 2 both send state 1 and video 0. Other phases leave
        // both keys out.
        if (order is { } o)
        {
            map["order_state"] = o.State;
            map["order_video"] = o.Video;
        }
        map["level"] = Level;
        SendCommonEvent("vexa_exchange_order", map);
    }

    // ---- card flop ----

    private static void Fanpai(string action) => Send("vexa_fanpai", ("level", Level), ("action", action));

    public static void TrackFlopPopup() => Fanpai("弹窗");

    public static void TrackFlopCardClick(int card)
    {
        // Cards are numbered from 1, so card 3 reads CardClick[2]; a number outside 1 to 4 sends
        // nothing.
        if (card is >= 1 and <= 4) Fanpai(CardClick[card - 1]);
    }

    public static void TrackFlopCardClaim(int card)
    {
        // Uses the same numbering and range as the click event, but takes its text from CardClaim.
        if (card is >= 1 and <= 4) Fanpai(CardClaim[card - 1]);
    }

    public static void TrackFlopExtraClick() => Fanpai("点额外奖励");
    public static void TrackFlopClose() => Fanpai("点关闭按钮");
    public static void TrackFlopNoThanks() => Fanpai("点nothanks");
    public static void TrackFlopClaimClick() => Fanpai("点领取");
    public static void TrackFlopExtraReceived() => Fanpai("领取到额外奖励");

    // ---- social page ----

    private static void FacebookLike(string step) => Send("vexa_facebook_like", ("step", step));

    public static void TrackFacebookLikeEnter() => FacebookLike("step_enter");
    public static void TrackFacebookLikeAutoHide() => FacebookLike("step_autohide");
    public static void TrackFacebookLikeClose() => FacebookLike("step_close");
    public static void TrackFacebookLikeJump() => FacebookLike("step_jump");
    public static void TrackFacebookLikeBack() => FacebookLike("step_back");

    /// <summary>
    /// The caller decides what counts as first; unlike TrackExchangeOrder, no stored flag is kept
    /// here.
    /// </summary>
    public static void TrackLogin(int step, bool first) => Send("vexa_login", ("step", step), ("is_first", first));

    // ---- social network app events ----

    public static void LogLevelAchieved(int level) =>
        ChannelMgr.Instance.LogFbEvent(FbAppEventConst.LevelAchieved,
            new Dictionary<string, object?> { [FbAppEventConst.Level] = level.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>
    /// The amount travels as its own argument, outside the parameter map. The kind is sent as its
    /// enum member name, such as "Coin", so renaming a member changes the reported value.
    /// </summary>
    public static void LogSpentCredits(float amount, FbContentKind kind, string contentId) =>
        ChannelMgr.Instance.LogFbEvent(FbAppEventConst.SpentCredits, amount,
            new Dictionary<string, object?> { [FbAppEventConst.ContentType] = kind.ToString(), [FbAppEventConst.ContentId] = contentId });
}
