/*
 * Exercises ChannelCallBackApi, whose methods turn platform callbacks into numbered messages on
 * ChannelDispatcher. A test builds a host, registers listeners with ListenAll, raises callbacks
 * and then runs frames, because messages are queued and delivered on a later frame. Listeners have
 * to be in place before the callback, since an id nobody listens to is not queued. Reachability
 * polling is covered for both the base and the Android channel.
 */
using System.Reflection;
using Engine.Platform;
using OrbitCore;

namespace Channel.Tests;

public sealed class CallbackTests
{
    /// <summary>
    /// Covers ids 1 to 26, so a message raised under a wrong id in this range is heard as well; id
    /// 1 has no row in Callbacks.
    /// </summary>
    private static readonly uint[] AllRawIds = Enumerable.Range(1, 26).Select(i => (uint)i).ToArray();

    /// <summary>
    /// Needs a live host, because the dispatcher instance is used at once. The thread id is stored
    /// at delivery, not when the callback is raised, which is what the threading test relies on.
    /// </summary>
    private static List<(uint Id, object? Payload, int Thread)> ListenAll()
    {
        var heard = new List<(uint, object?, int)>();
        foreach (var id in AllRawIds)
            ChannelDispatcher.Instance!.AddListener(id, p => heard.Add((id, p, Environment.CurrentManagedThreadId)));
        return heard;
    }

    /// <summary>
    /// Callbacks are looked up by their exact, case-sensitive name. A method without parameters is
    /// invoked with null, so the row's argument is ignored, as for sendAdwords.
    /// </summary>
    private static void Invoke(ChannelCallBackApi api, string method, string? arg)
    {
        var m = typeof(ChannelCallBackApi).GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!;
        m.Invoke(api, m.GetParameters().Length == 0 ? null : new object?[] { arg });
    }

    /// <summary>
    /// The last column is the payload's type name and value, so Int32:1 differs from String:1. TRUE
    /// parses to True, so case does not matter. For networkStatusChanged the flag only chooses
    /// between ids 6 and 7; the payload is True in both rows because it comes from the bridge. Two
    /// names appear twice, so 26 rows cover 24 names.
    /// </summary>
    public static TheoryData<string, string?, uint, string?> Callbacks => new()
    {
        { "onSdkChannel", "facebook", 2, "String:facebook" },
        { "onAccountKitMobile", "139", 3, "String:139" },
        { "onLoginBindToken", "{}", 4, "String:{}" },
        { "shareSuccess", "TRUE", 5, "Boolean:True" },
        { "shareSuccess", "false", 5, "Boolean:False" },
        { "networkStatusChanged", "true", 6, "Boolean:True" },
        { "networkStatusChanged", "false", 7, "Boolean:True" },
        { "sendAdwords", null, 8, null },
        { "onInterstitialAdLoadStart", "max", 9, "String:max" },
        { "onInterstitialAdLoaded", "max", 10, "String:max" },
        { "onInterstitialAdFailedToLoad", "max", 11, "String:max" },
        { "onInterstitialAdOpen", "max", 12, "String:max" },
        { "onInterstitialAdClick", "max", 13, "String:max" },
        { "onInterstitialAdClose", "max", 14, "String:max" },
        { "onVideoAdLoadStart", "max", 15, "String:max" },
        { "onVideoAdLoaded", "max", 16, "String:max" },
        { "onVideoAdFaiToLoaded", "max", 17, "String:max" },
        { "onVideoAdOpen", "max", 18, "String:max" },
        { "onVideoAdClick", "max", 19, "String:max" },
        { "onVideoAdRewarded", "max", 20, "String:max" },
        { "onVideoAdClosed", "max", 21, "String:max" },
        { "onAdEvent", "e", 22, "String:e" },
        { "onHandlePurchase", "{\"a\":1}", 23, "String:{\"a\":1}" },
        { "onBillingPurchasesResult", "1", 24, "Int32:1" },
        { "onBillingSubscribePurchased", "{}", 25, "String:{}" },
        { "onBillingIapPurchased", "{}", 26, "String:{}" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_callback_name_raises_its_message_id_with_its_payload_on_a_later_frame(string method, string? arg, uint id, string? payload)
    {
        using var h = new ChannelHost(startChannelMgr: false);
        var heard = ListenAll();
        Invoke(h.Bridge.CallBackApi!, method, arg);
        Assert.Empty(heard);
        h.Frames();
        var (gotId, gotPayload, _) = Assert.Single(heard);
        Assert.Equal(id, gotId);
        Assert.Equal(payload, gotPayload is null ? null : gotPayload.GetType().Name + ":" + gotPayload);
    }

    [Fact]
    public void The_receiver_offers_exactly_the_twenty_four_callback_names()
    {
        // These public methods are set-up and engine hooks, not callbacks. Inherited methods and
        // property accessors are filtered out below, so a new public method must be listed here or
        // given a row in Callbacks.
        var own = new HashSet<string> { "InitCallBack", "InitEngineNetState", "OnEngineNetChange" };
        var names = typeof(ChannelCallBackApi).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName && !own.Contains(m.Name)).Select(m => m.Name).Distinct().ToList();
        Assert.Equal(24, names.Count);
        Assert.Equal(Callbacks.Select(c => c.Data.Item1).Distinct().Order(), names.Order());
    }

    [Fact]
    public void Network_change_carries_the_bridge_answer_not_the_parsed_flag()
    {
        // The channel says the network is unavailable while the callback says true: the id follows
        // the callback and the payload follows the channel.
        using var h = new ChannelHost(new UnavailableChannel(), startChannelMgr: false);
        var heard = ListenAll();
        h.Bridge.CallBackApi!.networkStatusChanged("true");
        h.Frames();
        Assert.Equal((ChannelRawMsg.OnNetworkAvailable, (object?)false), (heard[0].Id, heard[0].Payload));
    }

    /// <summary>
    /// A bad payload is caught inside the callback, because an exception would surface through the
    /// reflective call and fail the test. Null counts as unparsable for the integer callback.
    /// </summary>
    [Theory]
    [InlineData("shareSuccess", "yes")]
    [InlineData("networkStatusChanged", "")]
    [InlineData("onBillingPurchasesResult", "x")]
    [InlineData("onBillingPurchasesResult", null)]
    public void A_payload_that_does_not_parse_is_logged_and_dispatches_nothing(string method, string? arg)
    {
        using var h = new ChannelHost(startChannelMgr: false);
        var heard = ListenAll();
        Invoke(h.Bridge.CallBackApi!, method, arg);
        h.Frames(2);
        Assert.Empty(heard);
        Assert.Contains(h.Errors, e => e.StartsWith("[ChannelCallBackApi]" + method + " bad payload", StringComparison.Ordinal));
    }

    [Fact]
    public void Callbacks_from_another_thread_reach_listeners_on_the_main_thread_in_arrival_order()
    {
        using var h = new ChannelHost(startChannelMgr: false);
        var heard = ListenAll();
        var api = h.Bridge.CallBackApi!;
        int main = Environment.CurrentManagedThreadId;
        var producer = new Thread(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                if (i % 2 == 0) api.onAdEvent(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                else api.onVideoAdOpen(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        producer.Start();
        // The producer has finished before any frame runs, so the empty list shows that raising a
        // callback only queues it, even from another thread.
        producer.Join();
        Assert.Empty(heard);
        h.Frames();
        Assert.Equal(200, heard.Count);
        Assert.All(heard, x => Assert.Equal(main, x.Thread));
        Assert.Equal(Enumerable.Range(0, 200).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), heard.Select(x => (string)x.Payload!));
        // Even numbers went out as ad events and odd ones as video opens, so one shared order
        // across both ids is required, not just order within each id.
        Assert.Equal(heard.Select((x, i) => i % 2 == 0 ? ChannelRawMsg.OnAdEvent : ChannelRawMsg.OnVideoAdOpen), heard.Select(x => x.Id));
    }

    [Fact]
    public void The_base_channel_reports_one_message_per_reachability_change_within_fifteen_frames()
    {
        using var h = new ChannelHost(startChannelMgr: false);
        var heard = ListenAll();
        var app = Engine.EngineHost.Current.Application;
        // Thirty frames without a change must stay silent, so the starting state is not reported.
        // After the loss, 45 further frames add nothing: a message marks a change, not each poll.
        h.Frames(30);
        Assert.Empty(heard);
        app.InternetReachability = NetworkReachability.NotReachable;
        h.Frames(15);
        Assert.Equal(new[] { ChannelRawMsg.OnNetworkLost }, heard.Select(x => x.Id));
        h.Frames(45);
        Assert.Single(heard);
        app.InternetReachability = NetworkReachability.ViaCarrierDataNetwork;
        h.Frames(15);
        Assert.Equal(new[] { ChannelRawMsg.OnNetworkLost, ChannelRawMsg.OnNetworkAvailable }, heard.Select(x => x.Id));
    }

    [Fact]
    public void The_android_channel_does_not_poll_reachability()
    {
        using var h = new ChannelHost(new AndroidChannel(), startChannelMgr: false);
        var heard = ListenAll();
        Engine.EngineHost.Current.Application.InternetReachability = NetworkReachability.NotReachable;
        h.Frames(30);
        Assert.Empty(heard);
        // Confirms that the receiver was set up for Android, so the silence above is not that of
        // an unconfigured one.
        Assert.Equal("Android", h.Bridge.CallBackApi!.channelDefine);
    }

    [Fact]
    public void Ids_without_a_listener_are_dropped_at_once()
    {
        using var h = new ChannelHost(startChannelMgr: false);
        h.Bridge.CallBackApi!.onInterstitialAdLoaded("max");
        // Checked without running a frame, so the message was dropped when raised and not during
        // delivery.
        Assert.Equal(0, ChannelDispatcher.Instance!.QueuedCount);
    }

    /// <summary>
    /// Gives an answer that contradicts the callback's flag, which makes the source of the payload
    /// visible.
    /// </summary>
    private sealed class UnavailableChannel : BaseChannel
    {
        public override bool IsNetworkAvailable() => false;
    }
}
