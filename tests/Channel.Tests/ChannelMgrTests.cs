/*
 * Exercises ChannelMgr from both ends: the game asks for adverts, events, vibration or pages, and
 * the bridge reports back through CallBackApi. Each test builds its own ChannelHost around a
 * RecordingChannel or the plain desktop BaseChannel, since that host is what initialises the
 * shared ChannelMgr instance. Bridge callbacks raised by a test take effect only when the host
 * steps a frame, so an assertion before Frames sees what happened inside the call and one after it
 * sees what was deferred. Results are read from the answer lists, the captured dispatcher
 * messages, the recorded bridge calls and the log.
 */
using OrbitCore;
using OrbitCore.Data;

namespace Channel.Tests;

public sealed class ChannelMgrTests
{
    /// <summary>
    /// Reads the shared instance on each use, the same one that ChannelHost has initialised and
    /// started.
    /// </summary>
    private static ChannelMgr Mgr => ChannelMgr.Instance;

    /// <summary>
    /// Sets readiness before the host exists, so the manager starts against a bridge that already
    /// has its final state. With answers false the bridge stays silent after a show, and the test
    /// raises the callbacks itself. The list comes back empty, for the test to pass its Add method
    /// as the callback. The caller owns the host and has to dispose it.
    /// </summary>
    private static (ChannelHost Host, List<bool> Answers) VideoHost(bool ready = true, bool answers = true)
    {
        var h = new ChannelHost(new RecordingChannel { VideoReady = ready, InterstitialReady = ready, Answers = answers });
        // For a new user the events carry a prefix, as in new_user_video_ad_complete. The exact
        // event names expected below hold only with this off.
        ScriptedHooks.Use().NewUser = false;
        return (h, new List<bool>());
    }

    /// <summary>
    /// Keeps the order of arrival and the repeats, so a test can count announcements as well as
    /// read their kind. A payload that is not a MsgArg fails the cast, and with it the test.
    /// </summary>
    private static List<string> AdFinished(ChannelHost h) =>
        h.CtrlMessages.Where(m => m.Id == CtrlMsg.AdFinished).Select(m => ((MsgArg)m.Payload!).msg).ToList();

    [Fact]
    public void A_video_that_is_not_loaded_answers_no_at_once_with_the_loading_toast_and_a_preload()
    {
        var (h, answers) = VideoHost(ready: false);
        using (h)
        {
            Mgr.ShowVideoAd(answers.Add);
            // No frame has been stepped yet, so the refusal has to come from inside the call.
            Assert.Equal(new[] { false }, answers);
            Assert.Equal(new[] { ChannelMgr.VideoLoadingText }, h.Toasts);
            Assert.Contains("PreLoadVideoAd(RewardVideo_fs_mediation)", h.Recording.Calls);
            // There is nothing to wait for, so no overlay may be opened that would later need
            // closing.
            Assert.Equal(0, h.Count(AppMsg.OpenGameLoadingUIDelayed));
            Assert.DoesNotContain(h.Recording.Calls, c => c.StartsWith("ShowVideoAd", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_rewarded_video_answers_yes_once_on_a_later_frame_and_announces_the_watch()
    {
        var (h, answers) = VideoHost();
        using (h)
        {
            Mgr.ShowVideoAd("slot_p", answers.Add);
            // The bridge has been asked by now, but its reward is delivered on the next frame. An
            // answer here would mean the callback ran inside the caller's own call.
            Assert.Empty(answers);
            Assert.Equal(1, h.Count(AppMsg.OpenGameLoadingUIDelayed));
            Assert.Contains("ShowVideoAd(slot_p,0)", h.Recording.Calls);
            h.Frames();
            Assert.Equal(new[] { true }, answers);
            Assert.Equal(new[] { "WatchVideo" }, AdFinished(h));
            Assert.Equal(new[] { "video_sdk_touch_button", "video_ad_play", "video_ad_complete" }, h.Recording.Named);
            // Only a lower bound is checked, because more than one step of the flow may close the
            // overlay.
            Assert.True(h.Count(AppMsg.CloseGameLoadingUI) >= 1);
        }
    }

    /// <summary>
    /// The first callback decides and later ones cannot change it: "closed,rewarded" stays False
    /// although a reward follows, and "rewarded,closed" stays True.
    /// </summary>
    [Theory]
    [InlineData("rewarded,rewarded", "True")]
    [InlineData("rewarded,closed", "True")]
    [InlineData("closed,rewarded", "False")]
    [InlineData("failed,rewarded", "False")]
    [InlineData("closed,closed", "False")]
    public void Each_video_request_gets_exactly_one_answer_whatever_the_bridge_repeats(string callbacks, string expected)
    {
        var (h, answers) = VideoHost(answers: false);
        using (h)
        {
            Mgr.ShowVideoAd(answers.Add);
            var api = h.Bridge.CallBackApi!;
            // All callbacks are raised before any frame runs, so they are pending together when
            // the first frame delivers them.
            foreach (var cb in callbacks.Split(','))
            {
                if (cb == "rewarded") api.onVideoAdRewarded("p");
                else if (cb == "closed") api.onVideoAdClosed("p");
                else api.onVideoAdFaiToLoaded("p");
            }
            h.Frames(2);
            // Joining the answers checks value and number at once: a request answered twice would
            // read "True,True" and fail.
            Assert.Equal(expected, string.Join(",", answers));
            // Every reward is announced, answered or not.
            Assert.Equal(callbacks.Split(',').Count(c => c == "rewarded"), AdFinished(h).Count);
        }
    }

    [Fact]
    public void A_second_request_before_any_answer_takes_over_and_the_first_is_told_no()
    {
        // The bridge answers by itself here, so the two shows produce two rewards.
        var (h, _) = VideoHost();
        using (h)
        {
            var first = new List<bool>();
            var second = new List<bool>();
            Mgr.ShowVideoAd(first.Add);
            Mgr.ShowVideoAd(second.Add);
            h.Frames(2);
            // The first caller gets its no from the takeover and not from the bridge. Of the two
            // rewards just one turns into an answer, for the second caller, while both are
            // announced.
            Assert.Equal(new[] { false }, first);
            Assert.Equal(new[] { true }, second);
            Assert.Equal(new[] { "WatchVideo", "WatchVideo" }, AdFinished(h));
        }
    }

    /// <summary>
    /// The empty row sends no callback at all: the answer list stays empty and the request is still
    /// waiting at the end.
    /// </summary>
    [Theory]
    [InlineData("rewarded,rewarded", "True")]
    [InlineData("rewarded,closed", "True")]
    [InlineData("closed,rewarded", "False")]
    [InlineData("", "")]
    public void A_video_still_waits_after_the_overlay_gives_up_so_a_late_reward_pays_once(string late, string expected)
    {
        var (h, answers) = VideoHost(answers: false);
        using (h)
        {
            Mgr.ShowVideoAd(answers.Add);
            h.Frames(10);
            // Runs the overlay's time-out by hand. It shows the failure toast but must not answer,
            // or a reward arriving later could no longer be paid.
            h.ExpireLoadingOverlay();
            Assert.Empty(answers);
            Assert.True(Mgr.IsVideoWaiting);
            Assert.Equal(new[] { ChannelMgr.VideoFailedText }, h.Toasts);
            var api = h.Bridge.CallBackApi!;
            foreach (var cb in late.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (cb == "rewarded") api.onVideoAdRewarded("late");
                else api.onVideoAdClosed("late");
                // A frame after each callback delivers them one by one, so the second one meets a
                // request that is already settled.
                h.Frames();
            }
            Assert.Equal(expected, string.Join(",", answers));
            // Splitting the empty row yields one empty string, which is not "rewarded", so the
            // expected count is zero.
            Assert.Equal(late.Split(',').Count(c => c == "rewarded"), AdFinished(h).Count);
            Assert.Equal(late.Length == 0, Mgr.IsVideoWaiting);
        }
    }

    [Fact]
    public void A_request_left_waiting_by_the_overlay_is_told_no_when_the_next_one_starts()
    {
        var (h, first) = VideoHost(answers: false);
        using (h)
        {
            Mgr.ShowVideoAd(first.Add);
            h.ExpireLoadingOverlay();
            var second = new List<bool>();
            Mgr.ShowVideoAd(second.Add);
            // No frame has run since the second request, so starting it is what told the first
            // caller no.
            Assert.Equal(new[] { false }, first);
            // Two rewards arrive for one waiting request. The first one pays the second caller,
            // the other only adds an announcement, which gives the count of two below.
            h.Bridge.CallBackApi!.onVideoAdRewarded("p");
            h.Bridge.CallBackApi!.onVideoAdRewarded("p");
            h.Frames(2);
            Assert.Equal(new[] { false }, first);
            Assert.Equal(new[] { true }, second);
            Assert.Equal(2, AdFinished(h).Count);
        }
    }

    [Fact]
    public void A_request_without_a_callback_still_announces_every_reward()
    {
        var (h, _) = VideoHost();
        using (h)
        {
            Mgr.ShowVideoAd(null);
            // The bridge has already queued its own reward for the show above, so this one makes
            // two. The announcement must not depend on there being a callback to answer.
            h.Bridge.CallBackApi!.onVideoAdRewarded("again");
            h.Frames(2);
            Assert.Equal(new[] { "WatchVideo", "WatchVideo" }, AdFinished(h));
            // A request with no callback must not linger as waiting once its reward has come.
            Assert.False(Mgr.IsVideoWaiting);
        }
    }

    [Fact]
    public void A_reward_or_a_close_with_nobody_waiting_is_still_logged_and_announced()
    {
        var (h, _) = VideoHost(answers: false);
        using (h)
        {
            // No advert was requested in this test, so these callbacks find no request to settle.
            var api = h.Bridge.CallBackApi!;
            api.onVideoAdRewarded("p");
            api.onInterstitialAdClose("p");
            h.Frames();
            Assert.Equal(new[] { "WatchVideo", "WatchInterstitial" }, AdFinished(h));
            // The reward sends its named event without a request, while the interstitial close
            // sends none.
            Assert.Equal(new[] { "video_ad_complete" }, h.Recording.Named);
            Assert.False(Mgr.IsVideoWaiting);
        }
    }

    [Fact]
    public void The_overlay_of_an_answered_request_says_nothing_about_the_next_one()
    {
        var (h, first) = VideoHost();
        using (h)
        {
            Mgr.ShowVideoAd(first.Add);
            h.Frames();
            // Taken before the second request posts its own overlay message, because Last would
            // return that newer one afterwards.
            var overlayOfFirst = (DelayAction)h.AppMessages.Last(m => m.Id == AppMsg.OpenGameLoadingUIDelayed).Payload!;
            h.Recording.Answers = false;
            var second = new List<bool>();
            Mgr.ShowVideoAd(second.Add);
            // The time-out of the settled first request fires while the second is waiting. It has
            // to recognise that it is stale: no toast, and no effect on the second request.
            overlayOfFirst.action!();
            Assert.Equal(new[] { true }, first);
            Assert.Empty(second);
            Assert.Empty(h.Toasts);
            // This is the second request's own overlay, so now the toast appears, and the request
            // goes on waiting.
            h.ExpireLoadingOverlay();
            Assert.Equal(new[] { ChannelMgr.VideoFailedText }, h.Toasts);
            Assert.Empty(second);
            Assert.True(Mgr.IsVideoWaiting);
        }
    }

    /// <summary>
    /// With build type 1 the switch answers yes inside the call and the bridge is never asked to
    /// show. With 0 the switch is ignored: the show reaches the bridge and, with no frame stepped,
    /// there is no answer yet.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_skip_switch_grants_videos_at_once_only_in_test_builds(int buildType, bool skipped)
    {
        using var h = new ChannelHost(new RecordingChannel { Build = buildType, VideoReady = true });
        Mgr.skipVideoAds = true;
        var answers = new List<bool>();
        Mgr.ShowVideoAd(answers.Add);
        Assert.Equal(skipped ? new[] { true } : Array.Empty<bool>(), answers);
        Assert.Equal(!skipped, h.Recording.Calls.Any(c => c.StartsWith("ShowVideoAd", StringComparison.Ordinal)));
    }

    [Fact]
    public void Interstitials_answer_no_at_once_when_none_is_loaded_and_yes_once_when_one_closes()
    {
        var (h, answers) = VideoHost(ready: false);
        using (h)
        {
            Mgr.ShowDefaultInterstitial(answers.Add);
            Assert.Equal(new[] { false }, answers);
            // From here an interstitial is loaded but the bridge stays silent, so the two closes
            // below are the only callbacks.
            h.Recording.InterstitialReady = true;
            h.Recording.Answers = false;
            Mgr.ShowDefaultInterstitial(answers.Add);
            h.Bridge.CallBackApi!.onInterstitialAdClose("x");
            h.Bridge.CallBackApi!.onInterstitialAdClose("x");
            h.Frames();
            // The false comes from the first request and the single true from the second. The
            // repeated close adds an announcement but no answer.
            Assert.Equal(new[] { false, true }, answers);
            Assert.Equal(new[] { "WatchInterstitial", "WatchInterstitial" }, AdFinished(h));
            Assert.Contains("ShowInterstitialAd(Interstitial_fs_close)", h.Recording.Calls);
            Assert.Contains("interstitial_ad_show", h.Recording.Named);
        }
    }

    [Theory]
    [InlineData(true, "True,True")]
    [InlineData(false, "False,False")]
    public void The_desktop_bridge_simulates_the_reward_and_the_close_on_a_later_frame_unless_its_settings_say_none_is_loaded(bool loaded, string expected)
    {
        // With a plain BaseChannel the host's Recording property would fail its cast, so the
        // bridge's work is read from the log instead.
        using var h = new ChannelHost(new BaseChannel());
        AppConst.EditorVideoAdReady = loaded;
        AppConst.EditorInterstitialReady = loaded;
        ScriptedHooks.Use().NewUser = true;
        var video = new List<bool>();
        var interstitial = new List<bool>();
        Mgr.ShowVideoAd("p", video.Add);
        Mgr.ShowDefaultInterstitial(interstitial.Add);
        // When nothing is loaded, both refusals arrive inside the calls, which makes two answers
        // before any frame. When loaded, there are none until the frame below.
        Assert.Equal(loaded ? 0 : 2, video.Count + interstitial.Count);
        h.Frames();
        Assert.Equal(expected, string.Join(",", video.Concat(interstitial)));
        Assert.Equal(loaded ? new[] { "WatchVideo", "WatchInterstitial" } : Array.Empty<string>(), AdFinished(h));
        Assert.Equal(loaded, h.Log.Any(l => l.Message.Contains("[BaseChannel]Rewarded video simulated: p", StringComparison.Ordinal)));
        // NewUser is on in this test, hence the prefix on the event name.
        Assert.Equal(loaded, h.Log.Any(l => l.Message.EndsWith("LogEvent new_user_video_ad_complete", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_its_test_setting_the_desktop_bridge_simulates_the_reward()
    {
        using var h = new ChannelHost(new BaseChannel());
        AppConst.EditorVideoAdReady = true;
        var answers = new List<bool>();
        Mgr.ShowVideoAd("p", answers.Add);
        // Even a simulated reward must not come back inside the call, so callers see the same
        // order of events as with a real advert.
        Assert.Empty(answers);
        h.Frames();
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void The_readiness_watch_polls_every_five_seconds_until_the_video_is_loaded()
    {
        var (h, ready) = VideoHost(ready: false);
        using (h)
        {
            Mgr.RegisterVideoReadyCallback(ready.Add);
            // Registering reports the current state at once, before any poll.
            Assert.Equal(new[] { false }, ready);
            Assert.True(Mgr.AdCheckTask!.isActive);
            // Slightly more than the five-second interval, so exactly one poll falls into each of
            // the two steps.
            h.Host.StepSeconds(5.1f);
            // A poll that still finds nothing loaded does not repeat the false, but it does ask
            // for another preload, as the count of two shows.
            Assert.Equal(new[] { false }, ready);
            Assert.Equal(2, h.Recording.Calls.Count(c => c == "PreLoadVideoAd(RewardVideo_fs_mediation)"));
            h.Recording.VideoReady = true;
            h.Host.StepSeconds(5.1f);
            Assert.Equal(new[] { false, true }, ready);
            // The task stops itself once it has reported true; otherwise it would go on polling
            // for a video that is there.
            Assert.False(Mgr.AdCheckTask.isActive);
        }
    }

    /// <summary>
    /// Times are in milliseconds: 1000 and 0 lie within the maximum of 5000 and are sent, 6000 is
    /// over it and dropped. An elapsed time of zero is a valid measurement and not a missing one.
    /// </summary>
    [Theory]
    [InlineData(1000, 5000, true)]
    [InlineData(0, 5000, true)]
    [InlineData(6000, 5000, false)]
    public void A_timed_event_is_sent_only_within_its_maximum_and_is_forgotten_either_way(long elapsed, double maximum, bool sent)
    {
        using var h = new ChannelHost();
        long now = 1_000_000;
        // The lambda reads the local variable on each call, so adding to it below moves the clock.
        ScriptedHooks.Use().Now = () => now;
        Mgr.StartTimedEvent("load");
        now += elapsed;
        Mgr.EndTimedEvent("load", maximum, true);
        Assert.Equal(sent, h.Recording.Calls.Contains($"LogTimedEvent(load,{elapsed},True)"));
        Assert.False(Mgr.HasTimedEvent("load"));
        // The name was forgotten by the first end, sent or not, so ending it again must add
        // nothing to the count.
        Mgr.EndTimedEvent("load", maximum, true);
        Assert.Equal(sent ? 1 : 0, h.Recording.Calls.Count(c => c.StartsWith("LogTimedEvent", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Organic is matched without regard to case, and an empty channel counts as no attribution.
    /// </summary>
    [Theory]
    [InlineData("facebook", true)]
    [InlineData("Organic", false)]
    [InlineData("ORGANIC", false)]
    [InlineData("", false)]
    public void An_attribution_channel_other_than_organic_is_kept_and_reported(string channel, bool kept)
    {
        using var h = new ChannelHost();
        var session = new UserSessionCtrl();
        session.Init();
        h.Bridge.CallBackApi!.onSdkChannel(channel);
        h.Frames();
        // For a rejected channel the stored text reads back empty and no user status is recorded.
        Assert.Equal(kept ? channel : "", PrefsUtil.GetString(ChannelMgr.SdkChannelPrefKey));
        Assert.Equal(kept, h.Recording.Calls.Contains($"LogUserStatus(sdkChannel,{channel})"));
        session.Dispose();
    }

    /// <summary>
    /// The last three rows each spoil one condition: zero duration, zero amplitude, switch off.
    /// </summary>
    [Theory]
    [InlineData(30L, 20, true, true)]
    [InlineData(0L, 20, true, false)]
    [InlineData(30L, 0, true, false)]
    [InlineData(30L, 20, false, false)]
    public void Vibration_reaches_the_bridge_only_with_both_values_and_the_switch_on(long ms, int amplitude, bool on, bool vibrates)
    {
        using var h = new ChannelHost();
        VibrationMgr.SetVibrationOn(on);
        VibrationMgr.Vibrate(ms, amplitude);
        Assert.Equal(vibrates, h.Recording.Calls.Contains($"Vibrate({ms},{amplitude})"));
        // The default passed in is the opposite of the expected value, so a setting that was never
        // saved would fail instead of passing by luck.
        Assert.Equal(on, PrefsUtil.GetBool(VibrationMgr.PrefKey, !on));
    }

    [Fact]
    public void Parsed_callbacks_are_re_sent_as_records_and_bad_json_is_logged_and_dropped()
    {
        using var h = new ChannelHost();
        var records = new List<object?>();
        // One list serves both message kinds, so a purchase record that slipped through would show
        // up beside the login record.
        ChannelDispatcher.Instance!.AddListener(ChannelMsg.OnLoginBindToken, records.Add);
        ChannelDispatcher.Instance.AddListener(ChannelMsg.OnBillingIapPurchased, records.Add);
        h.Bridge.FacebookLogin();
        h.Bridge.CallBackApi!.onBillingIapPurchased("{not json");
        h.Frames(2);
        // Exactly one record arrives although a purchase callback was raised too: its text could
        // not be parsed, so it was logged and not re-sent.
        var info = Assert.IsType<FirebaseUserInfo>(Assert.Single(records));
        Assert.Equal(("facebook", "TestID", true), (info.type, info.id, info.isSuccess));
        Assert.Contains(h.Errors, e => e.StartsWith("[ChannelMgr]OnBillingIapPurchased bad JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void On_the_desktop_the_social_page_opens_at_its_web_address()
    {
        using var h = new ChannelHost(new BaseChannel());
        var opened = new List<Uri>();
        // Captures the address in place of opening a browser. ChannelHost sets the opener back to
        // null when disposed.
        BaseChannel.WebPageOpener = opened.Add;
        Mgr.OpenFacebookPage("fb://page/1", "https://www.example.com/page");
        // Of the two addresses passed in, the desktop bridge picks the web one and leaves the app
        // link alone.
        Assert.Equal(new[] { new Uri("https://www.example.com/page") }, opened);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Forwards_toasts_pages_and_advert_records()
    {
        using var h = new ChannelHost();
        AppFacade.ShowToast("hello");
        // The recording bridge reports the first app as present, so its app address opens. The
        // second is missing and falls back to the web address.
        Mgr.OpenAppOrWebPage("installed.app", "app://a", "https://web/a");
        Mgr.OpenAppOrWebPage("missing.app", "app://b", "https://web/b");
        Mgr.LogAd("0.01", "video", "c", "d", "max", 1.5);
        h.Bridge.CallBackApi!.sendAdwords();
        var sent = new List<(string, object)>();
        // Replaced after the callback was raised but still in time, because the callback is
        // handled only in the frame below.
        ChannelNetHook.Send = (type, body) => { sent.Add((type, body)); return true; };
        h.Frames();
        // AppFacade.ShowToast arrives as a ShowTips message, so the host's Toasts list would not
        // contain it.
        Assert.Equal(new object?[] { "hello" }, h.AppMessages.Where(m => m.Id == AppMsg.ShowTips).Select(m => m.Payload));
        Assert.Contains("OpenWebPage(app://a)", h.Recording.Calls);
        Assert.Contains("OpenWebPage(https://web/b)", h.Recording.Calls);
        Assert.Contains("LogAd(0.01,video,c,d,max,1.5)", h.Recording.Calls);
        // Beside the full advert record, the revenue goes out as a stat of its own.
        Assert.Contains("SetStat(video_sdk_max,0.01)", h.Recording.Calls);
        var (type, body) = Assert.Single(sent);
        Assert.Equal("C2S_adwords", type);
        Assert.Equal("{\"referrer\":\"PC_Debug\"}", SerializeUtil.ToJson(body));
    }
}
