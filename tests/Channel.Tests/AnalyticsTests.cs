/*
 * Fires analytics helpers against a ChannelHost and compares what reaches the bridge or the log
 * with the expected names and JSON. The feature tests call Start, run one helper and read the
 * newest record through LastCommon, so the event under test has to be the last one sent. Tests
 * that create a session controller dispose it inside the host's using block, so it goes before the
 * host does. The masking test swaps in a plain BaseChannel and reads the host's log instead of
 * recorded calls.
 */
using System.Text.Json.Nodes;
using OrbitCore;

namespace Channel.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The caller owns both results. LevelId is fixed at 7 here, which is where the level in the
    /// card and exchange expectations comes from; TrackLevel(12) reports its own argument instead.
    /// </summary>
    private static (ChannelHost Host, UserSessionCtrl Session) Start()
    {
        var h = new ChannelHost();
        var session = new UserSessionCtrl();
        session.Init();
        ScriptedHooks.Use().LevelId = 7;
        return (h, session);
    }

    /// <summary>The last common event: its wrapper name, event name and properties in order as compact JSON.</summary>
    private static (string Wrapper, string Event, string Properties) LastCommon(ChannelHost h)
    {
        var (name, json) = h.Recording.JsonEvents.Last();
        var node = JsonNode.Parse(json!)!.AsObject();
        return (name, (string)node["event_name"]!, node["properties"]!.ToJsonString());
    }

    /// <summary>
    /// Shares its keys with EventTable, so a theory row holds only text and finds its call here. A
    /// row whose key is missing fails on lookup, and an entry without a row is not exercised.
    /// </summary>
    private static readonly Dictionary<string, Action> Events = new()
    {
        ["guide1_1"] = AnalyticsEvents.TrackGuideStep1_1,
        ["guide3_1"] = AnalyticsEvents.TrackGuideStep3_1,
        ["guide5_4"] = AnalyticsEvents.TrackGuideStep5_4,
        ["level"] = () => AnalyticsEvents.TrackLevel(12),
        ["merge"] = () => AnalyticsEvents.TrackMergeReward(AnalyticsEvents.TypeGold, AnalyticsEvents.MethodAd),
        ["flop"] = () => AnalyticsEvents.TrackFlopReward(AnalyticsEvents.TypeFragment, AnalyticsEvents.MethodFree, 3),
        ["limit"] = () => AnalyticsEvents.TrackLimitDiamondReward(AnalyticsEvents.MethodUnclaimed),
        ["countdown"] = () => AnalyticsEvents.TrackInterstitialCountdownStart(2004),
        ["unknownSlot"] = () => AnalyticsEvents.TrackInterstitialPlayed(42),
        ["card2"] = () => AnalyticsEvents.TrackFlopCardClick(2),
        ["claim4"] = () => AnalyticsEvents.TrackFlopCardClaim(4),
        ["nothanks"] = AnalyticsEvents.TrackFlopNoThanks,
        ["fbjump"] = AnalyticsEvents.TrackFacebookLikeJump,
        ["login"] = () => AnalyticsEvents.TrackLogin(2, true),
    };

    /// <summary>
    /// Expected properties are complete and in order. Slot 2004 is translated into an ad_name text,
    /// while 42 has no such text and is still sent, with ad_name left empty.
    /// </summary>
    public static TheoryData<string, string, string> EventTable => new()
    {
        { "guide1_1", "vexa_guide", """{"step":"step1_1","type":"新手奖励"}""" },
        { "guide3_1", "vexa_guide", """{"step":"step3_1","type":"操作引导"}""" },
        { "guide5_4", "vexa_guide", """{"step":"step5_4","type":"礼包引导"}""" },
        { "level", "vexa_level", """{"level":12}""" },
        { "merge", "vexa_reward", """{"pos":"合成方块","type":"金币","method":"广告"}""" },
        { "flop", "vexa_reward", """{"pos":"宝箱翻牌","type":"碎片","method":"免费","flop_number":3}""" },
        { "limit", "vexa_reward", """{"pos":"限时钻石","type":"钻石","method":"未领取"}""" },
        { "countdown", "vexa_interstitial", """{"action":"触发倒计时","ad_name":"插屏_关闭限时钻石奖励界面"}""" },
        { "unknownSlot", "vexa_interstitial", """{"action":"播完插屏","ad_name":""}""" },
        { "card2", "vexa_fanpai", """{"level":7,"action":"点第二个牌"}""" },
        { "claim4", "vexa_fanpai", """{"level":7,"action":"领取第四个牌奖励"}""" },
        { "nothanks", "vexa_fanpai", """{"level":7,"action":"点nothanks"}""" },
        { "fbjump", "vexa_facebook_like", """{"step":"step_jump"}""" },
        { "login", "vexa_login", """{"step":2,"is_first":true}""" },
    };

    [Theory]
    [MemberData(nameof(EventTable))]
    public void Feature_events_go_out_as_the_common_event_with_their_name_and_properties(string key, string eventName, string properties)
    {
        var (h, session) = Start();
        using (h)
        {
            Events[key]();
            var (wrapper, name, props) = LastCommon(h);
            Assert.Equal("palvenor_common_event", wrapper);
            Assert.Equal(eventName, name);
            // The expected text is parsed and written again because ToJsonString escapes non-ASCII
            // characters by default; the raw literal with its Chinese text would not match.
            Assert.Equal(JsonNode.Parse(properties)!.ToJsonString(), props);
            session.Dispose();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Card_numbers_outside_one_to_four_send_nothing(int card)
    {
        var (h, session) = Start();
        using (h)
        {
            AnalyticsEvents.TrackFlopCardClick(card);
            AnalyticsEvents.TrackFlopCardClaim(card);
            Assert.Empty(h.Recording.JsonEvents);
            session.Dispose();
        }
    }

    /// <summary>
    /// The phase picks both the state and which count is reported: 3 gives state 2 with 11, 4 gives
    /// state 3 with 22, 5 gives state 4 with 33, and 1 gives state 1 with 0. In the last row type 4
    /// and phase 0 have no mapping, so their properties are left out, not sent blank.
    /// </summary>
    [Theory]
    [InlineData(3, 3, """{"is_first":true,"order_type":"等级","game_name":"g","order_state":2,"order_video":11,"level":7}""")]
    [InlineData(1, 4, """{"is_first":true,"order_type":"钻石","game_name":"g","order_state":3,"order_video":22,"level":7}""")]
    [InlineData(2, 5, """{"is_first":true,"order_type":"金币","game_name":"g","order_state":4,"order_video":33,"level":7}""")]
    [InlineData(2, 1, """{"is_first":true,"order_type":"金币","game_name":"g","order_state":1,"order_video":0,"level":7}""")]
    [InlineData(4, 0, """{"is_first":true,"game_name":"g","level":7}""")]
    public void Exchange_orders_report_type_state_and_video_count_by_phase(int type, int phase, string properties)
    {
        var (h, session) = Start();
        using (h)
        {
            AnalyticsEvents.TrackExchangeOrder(type, "g", phase, 11, 22, 33);
            Assert.Equal(("vexa_exchange_order", JsonNode.Parse(properties)!.ToJsonString()), (LastCommon(h).Event, LastCommon(h).Properties));
            AnalyticsEvents.TrackExchangeOrder(type, "g", phase, 11, 22, 33);
            Assert.Contains("\"is_first\":false", LastCommon(h).Properties, StringComparison.Ordinal);
            session.Dispose();
        }
    }

    /// <summary>
    /// Time is measured from InitFunnel. Exactly 120000 is still reported, so the upper bound is
    /// inclusive; 0 and 150000 lose the time property, but the step itself is still sent.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1500, true)]
    [InlineData(120000, true)]
    [InlineData(150000, false)]
    public void A_launch_step_carries_its_time_only_between_zero_and_two_minutes(long ms, bool hasTime)
    {
        var (h, session) = Start();
        using (h)
        {
            long now = 1_700_000_000_000;
            // The lambda captures the variable, so adding ms to now moves the clock the funnel
            // reads.
            LauncherFunnel.NowMs = () => now;
            ScriptedHooks.Use().NewInstall = true;
            LauncherFunnel.InitFunnel();
            now += ms;
            LauncherFunnel.AddFunnelData_assets_permanent_end();
            var (_, name, props) = LastCommon(h);
            Assert.Equal("user_launcher_step", name);
            // The trailing space is part of the action name. Time goes in before #first because
            // JsonObject writes properties in insertion order and the comparison is on text.
            var expected = new JsonObject { ["action"] = "user_launcher_frame_assets_permanent_end " };
            if (hasTime) expected["time"] = ms;
            expected["#first"] = true;
            Assert.Equal(expected.ToJsonString(), props);
            Assert.DoesNotContain("time", JsonNode.Parse(h.Recording.JsonEvents[0].Json!)!["properties"]!.AsObject().Select(p => p.Key));
            session.Dispose();
        }
    }

    [Fact]
    public void Launch_steps_without_the_session_controller_only_log_and_the_app_start_step_calls_the_bridge()
    {
        // No session controller is created, so login_start ends in an error line and no JSON
        // event, while the app start step still reaches the bridge.
        using var h = new ChannelHost();
        LauncherFunnel.AddFunnelData_login_start();
        Assert.Contains("[UserSessionCtrl] AddFunnelData_login_start UserSessionCtrl.Instance is null.", h.Errors);
        Assert.Empty(h.Recording.JsonEvents);
        LauncherFunnel.AddFunnelData_app_game_start();
        Assert.Contains("GameStart()", h.Recording.Calls);
    }

    [Fact]
    public void User_statuses_and_events_reach_the_bridge_one_call_each()
    {
        var (h, session) = Start();
        using (h)
        {
            session.SetStatus("x", 7);
            session.AddEvent("e");
            session.AddEvent("e");
            // Repeated events are not merged: two AddEvent calls give two bridge calls with a
            // count of 1.
            Assert.Equal(new[] { "LogUserStatus(x,7)", "LogUserEvent(e,1)", "LogUserEvent(e,1)" }, h.Recording.Calls);
            session.Dispose();
            Assert.Null(UserSessionCtrl.Instance);
        }
    }

    [Fact]
    public void Desktop_analytics_reach_the_debug_log_with_tokens_and_user_ids_masked()
    {
        using var h = new ChannelHost(new BaseChannel());
        // Every secret takes a different route: a direct property, a nested one, a status value
        // and a stat value judged by their keys, and text that is not JSON. The numeric uid must
        // be masked too, while level stays readable.
        var json = """{"event_name":"e","properties":{"token":"SECRET1","uid":123456,"inner":{"purchaseToken":"SECRET2"},"level":3}}""";
        h.Bridge.LogNormalForJson("palvenor_common_event", json);
        h.Bridge.LogUserStatus("firebase_token", "SECRET3");
        h.Bridge.SetStat("user_id", "SECRET4");
        h.Bridge.LogNormalForJson("x", "not json SECRET5");
        var log = string.Join("\n", h.Log.Select(l => l.Message));
        Assert.Contains("palvenor_common_event", log, StringComparison.Ordinal);
        Assert.Contains("\"level\":3", log, StringComparison.Ordinal);
        for (int i = 1; i <= 5; i++) Assert.DoesNotContain("SECRET" + i, log, StringComparison.Ordinal);
        Assert.DoesNotContain("123456", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keys match regardless of case, objects inside arrays are visited, and the number 1 becomes
    /// the string ***. Unparsable text is replaced by its length, so {bad yields 4 chars and none
    /// of its content.
    /// </summary>
    [Theory]
    [InlineData("""{"Token":"a","list":[{"uid":1}],"x":"y"}""", """{"Token":"***","list":[{"uid":"***"}],"x":"y"}""")]
    [InlineData("[1,2]", "[1,2]")]
    [InlineData("", "")]
    [InlineData("{bad", "(not JSON, 4 chars)")]
    public void Redaction_masks_secret_keys_at_any_depth(string json, string expected) =>
        Assert.Equal(expected, AnalyticsRedactor.Redact(json));

    [Fact]
    public void Social_app_events_carry_their_parameter_maps_as_json()
    {
        using var h = new ChannelHost();
        AnalyticsEvents.LogLevelAchieved(9);
        AnalyticsEvents.LogSpentCredits(-5f, FbContentKind.Coin, "Coin_Null");
        // Level 9 is a string inside its map, while the credit amount is a separate argument and
        // -5f prints as -5.
        Assert.Equal(new[]
        {
            """OnFBEvent(fb_mobile_level_achieved,{"fb_level":"9"})""",
            """OnFBEvent(fb_mobile_spent_credits,-5,{"fb_content_type":"Coin","fb_content_id":"Coin_Null"})""",
        }, h.Recording.Calls);
    }
}
