/*
 * Runs the launched game through MainScreenHost and checks what passes between it and the platform
 * bridge. Most tests keep the default BaseChannel, whose simulated video answers by itself and
 * whose calls show up as log lines. Where a test must control the answer or read the raw calls, it
 * swaps in SilentVideoBridge with Channel.Init and, if needed, calls CallBackApi itself. Tests
 * that change shared state, such as a table row or the web page opener, put it back in a finally
 * block.
 */
using OrbitCore;
using OrbitCore.Data;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// The launched game on the desktop bridge: simulated adverts pay as on a phone, the gift switch controller
/// reports, the board vibrates through the player's switch, the interstitial counters live in the synchronised
/// preferences, the share text and advert events read the login, and the like page opens its web address.
/// </summary>
public sealed class DesktopPlatformTests
{
    /// <summary>The desktop bridge whose rewarded videos never answer by themselves (the platform stays silent).</summary>
    private sealed class SilentVideoBridge : BaseChannel
    {
        public readonly List<string?> Shown = new();
        public readonly List<string> Named = new();
        public readonly List<string?> Shares = new();

        /// <summary>
        /// Records the placement without calling the base, so no reward comes until a test calls
        /// onVideoAdRewarded.
        /// </summary>
        public override void ShowVideoAd(string? placement, int value) => Shown.Add(placement);
        public override void LogEvent(string eventName) => Named.Add(eventName);

        public override void Share(string? shareJson)
        {
            Shares.Add(shareJson);
            // Unlike the two overrides above, this one still runs the normal share after recording
            // it.
            base.Share(shareJson);
        }
    }

    /// <summary>
    /// Leaves the window open with its video button present, which the callers click without a
    /// further check.
    /// </summary>
    private static ComProgressDiamondUI OpenProgressDiamonds(MainScreenHost h)
    {
        UIMgr.OpenUI<ComProgressDiamondUICtrl>(null);
        h.Seconds(0.5f);
        var ui = UIMgr.Existing!.GetDynamicUI("ComProgressDiamondUI") as ComProgressDiamondUI;
        Assert.NotNull(ui);
        Assert.NotNull(ui.Reward?.btnVideo2);
        return ui;
    }

    private static IReadOnlyList<string> Messages(MainScreenHost h)
    {
        // The list is copied while the lock is held; a lazy query would run after the lock is
        // released, while the log may still grow.
        lock (h.Log) return h.Log.Select(l => l.Message).ToList();
    }

    [Fact]
    public void The_simulated_video_of_the_progress_window_pays_ten_times_the_amount()
    {
        using var h = new MainScreenHost();
        var ui = OpenProgressDiamonds(h);
        // Read before the click, because the window is closed by the time the payment is checked.
        double amount = ui.Amount, diamonds = PlayerData.Instance.GetDiamonds();
        int videos = PlayerData.Instance.GetVideoCount();
        h.ClickAccepted(ui.Reward!.btnVideo2);
        h.Seconds(2f);
        Assert.False(RewardWindows.IsOpen("ComProgressDiamondUI"));
        Assert.Equal(diamonds + 10 * amount, PlayerData.Instance.GetDiamonds(), 9);
        Assert.Equal(videos + 1, PlayerData.Instance.GetVideoCount());
        // The exact type shows that the payment came through the plain desktop bridge and not
        // through a test's subclass.
        Assert.Equal(typeof(BaseChannel), Channel.Current!.GetType());
    }

    [Fact]
    public void A_reward_that_arrives_after_the_busy_overlay_gave_up_pays_once()
    {
        using var h = new MainScreenHost();
        var bridge = new SilentVideoBridge();
        // Swapped before the window opens, so the video request lands in Shown and the reward can
        // be sent by hand.
        Channel.Init(bridge);
        var ui = OpenProgressDiamonds(h);
        double amount = ui.Amount, diamonds = PlayerData.Instance.GetDiamonds();
        int videos = PlayerData.Instance.GetVideoCount();
        h.ClickAccepted(ui.Reward!.btnVideo2);
        Assert.Single(bridge.Shown);
        Assert.True(RewardWindows.IsOpen("GameLoadingUI"));
        // Long enough for the busy overlay to close by itself; the reward window has to stay open
        // and unpaid.
        h.Seconds(6f);
        Assert.False(RewardWindows.IsOpen("GameLoadingUI"), "the busy overlay did not give up");
        Assert.True(RewardWindows.IsOpen("ComProgressDiamondUI"));
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());

        bridge.CallBackApi!.onVideoAdRewarded("late");
        h.Seconds(2f);
        // A second reward for the same video must change nothing: the asserts below expect one
        // payment of ten times the amount and one more video.
        bridge.CallBackApi!.onVideoAdRewarded("again");
        h.Seconds(2f);
        Assert.Equal(diamonds + 10 * amount, PlayerData.Instance.GetDiamonds(), 9);
        Assert.Equal(videos + 1, PlayerData.Instance.GetVideoCount());
        Assert.False(RewardWindows.IsOpen("ComProgressDiamondUI"));
    }

    [Fact]
    public void After_its_free_use_the_double_skill_doubles_the_picked_tile_once_the_simulated_video_is_watched()
    {
        using var h = new MainScreenHost();
        // Marks the free use as spent, so the click has to go through a video first.
        PrefsUtil.SetBool(ComMainUI.DoubleSkillKey, false);
        var model = h.Model;
        var cell = new GridPos(0, 3);
        int power = model.GetPower(cell);
        Assert.False(model.IsMaxPower(cell));
        h.Click(h.Main.btnDouble);
        // No popup right after the click; it appears only within the next 0.2 seconds, once the
        // simulated video has answered.
        Assert.Null(UIMgr.Existing!.GetDynamicUI("DoubleSelectUI"));
        h.Seconds(0.2f);
        var popup = Assert.IsType<DoubleSelectUI>(UIMgr.Existing!.GetDynamicUI("DoubleSelectUI"));
        // Items run column by column, so the index is X times the height plus Y; cell (0, 3) is
        // item 3.
        popup.Items[cell.X * model.height + cell.Y].OnClick.Call();
        h.Seconds(1f);
        Assert.Equal(power + 1, model.GetPower(cell));
        // The label doubles when the power rises by one, so the new title must be twice the old
        // number. The parse needs a label of plain digits, without a suffix.
        int shown = int.Parse(UIUtil.FormatPowerLabel(power), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((shown * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), GridMgr.Instance.GetTileAt(cell)!.title!.Text);
    }

    [Fact]
    public void The_gift_switch_controller_runs_in_the_launched_game_and_its_reports_reach_the_analytics_log()
    {
        using var h = new MainScreenHost();
        Assert.NotNull(GiftsSwitchCtrl.Instance);
        // Raised before the switch is turned on, so that the reports are already logged when they
        // are sent.
        GameLog.Level = LogLevel.All;
        h.SetExchange(true);
        UIMgr.OpenUI<ComGiftUICtrl>(null);
        h.Seconds(0.5f);
        var log = Messages(h);
        // Each text may be any part of a message. The duration entry ends in a space because the
        // value after it is not checked.
        foreach (var line in new[]
                 {
                     "[BaseChannel]LogUserStatus PayPal_turn_on 1", "[BaseChannel]SetStat PayPal_turn_on 1",
                     "[BaseChannel]LogEvent gifts_switch_on", "[BaseChannel]LogTimedEvent gifts_switch_open_duration ",
                     "[BaseChannel]LogUserEvent stuff_homepage 1", "[BaseChannel]LogEvent stuff_homepage",
                 })
            Assert.True(log.Any(m => m.Contains(line, StringComparison.Ordinal)), "not in the log: " + line);
    }

    [Fact]
    public void The_random_reward_window_sends_its_stuff_events_for_a_free_claim_and_for_a_watched_video()
    {
        using var h = new MainScreenHost();
        var row = PlayerData.Instance.GetLevelRow()!;
        var weights = row.randomRewardProbability;
        // All the weight lies on the first entry, so both rounds draw diamonds. The row is shared
        // table data, hence the restore in the finally block.
        row.randomRewardProbability = new[] { 100, 0, 0 };
        GameLog.Level = LogLevel.All;
        try
        {
            var model = ModuleMgr.Instance.GetModel<ComGetRewardModel>()!;
            // One free claim: the first round uses it up and the second has to take the video
            // button.
            model.SetFreeCount(1);
            var events = new List<string>();
            foreach (var free in new[] { true, false })
            {
                UIMgr.OpenUI<ComGetRewardUICtrl>(null);
                h.Seconds(0.5f);
                var ui = ((ComGetRewardUICtrl)ModuleMgr.Instance.GetUICtrl("ComGetRewardUICtrl")!).ui!;
                Assert.Equal(RewardType.Diamond, ui.Kind);
                h.ClickAccepted(free ? ui.View!.btnFree : ui.View!.btnVideo);
                h.Seconds(2f);
                Assert.False(RewardWindows.IsOpen("ComGetRewardUI"));
            }
            // Cuts each message from the event name to the next space, so a line ending in
            // "stuff_click 1" gives "stuff_click". Only LogUserEvent lines are taken, because an
            // event may also be logged through LogEvent and would count twice.
            var sent = Messages(h).Where(m => m.Contains("[BaseChannel]LogUserEvent stuff_", StringComparison.Ordinal))
                .Select(m => m[(m.IndexOf("stuff_", StringComparison.Ordinal))..].Split(' ')[0]).ToList();
            Assert.Equal(new[]
            {
                "stuff_impression_free", "stuff_click_free", "stuff_get_success_free",
                "stuff_impression", "stuff_click", "stuff_get_success",
            }, sent);
        }
        finally
        {
            row.randomRewardProbability = weights;
        }
    }

    [Theory]
    [InlineData(true, 3, 5)]
    [InlineData(false, 0, 0)]
    public void Selecting_tiles_and_their_slides_vibrate_through_the_players_switch(bool on, int whileDrawing, int afterMerge)
    {
        using var h = new MainScreenHost();
        // The count is static, so it is cleared before the tiles are drawn.
        VibrationMgr.Reset();
        VibrationMgr.SetVibrationOn(on);
        h.DrawChain((0, 3), (1, 3), (2, 3));
        // One vibration for each of the three tiles while drawing, and two more by the end of the
        // merge, so the total is 5; with the switch off both counts stay 0.
        Assert.Equal(whileDrawing, VibrationMgr.EngineVibrationCount);
        h.Release((2, 3));
        h.Seconds(1f);
        Assert.Equal(afterMerge, VibrationMgr.EngineVibrationCount);
    }

    [Fact]
    public void The_interstitial_counters_live_in_the_synchronised_preferences()
    {
        using var h = new MainScreenHost();
        var ctrl = InterstitialCtrl.Instance!;
        var prefs = PreferencesMgr.Instance;
        int shows = ctrl.GetTodayShowCount();
        // A click and a close are reported by hand; together they add one show and one click.
        Channel.Current!.CallBackApi!.onInterstitialAdClick("x");
        Channel.Current!.CallBackApi!.onInterstitialAdClose("x");
        h.Seconds(0.1f);
        Assert.Equal((shows + 1, 1), (prefs.GetInterstitialTodayShowCount(), prefs.GetInterstitialTodayClickCount()));
        Assert.Equal(prefs.GetInterstitialTimeStamp(), ctrl.GetNextTime());
        ctrl.SetActiveDay(7);
        Assert.Equal(7, prefs.GetInterstitialActiveDay());
        // The change has to wait among the pending ones to be synchronised, and the next line
        // makes sure it was not written under a plain local key instead.
        Assert.Contains(prefs.PendingChanges, c => c.key == PreferencesKey.interstitial_ActiveDay);
        Assert.False(PrefsUtil.HasKey("Preferences_" + PreferencesKey.interstitial_ActiveDay));
    }

    [Theory]
    [InlineData(true, "new_user_video_ad_play", "new_user_share")]
    [InlineData(false, "video_ad_play", "share")]
    public void Advert_and_share_events_follow_the_new_user_flag_and_the_share_text_carries_the_invite(bool newUser, string play, string share)
    {
        using var h = new MainScreenHost();
        var bridge = new SilentVideoBridge();
        Channel.Init(bridge);
        // Set before the two calls below, since the flag decides whether the event names get the
        // new_user_ prefix.
        h.Login.isNewUser = newUser;
        var data = h.Login.loginData ??= new ProjectApp.Protocol.S2C_reg_login_data();
        data.info ??= new ProjectApp.Protocol.Info();
        data.info.invite_url = "https://www.example.com/i/abc";
        data.info.invite_code = "ABC123";
        ChannelMgr.Instance.ShowVideoAd(null);
        ChannelMgr.Instance.ShareInvite();
        Assert.Contains(play, bridge.Named);
        Assert.Contains(share, bridge.Named);
        // Single also proves that the share reached the bridge exactly once.
        var text = SerializeUtil.FromJson<ShareContentData>(Assert.Single(bridge.Shares))!.more!;
        Assert.Contains("Use my referral:https://www.example.com/i/abc\n", text, StringComparison.Ordinal);
        Assert.EndsWith("Use my referral code: ABC123", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_like_page_opens_its_web_address_and_pays_its_reward_when_the_player_comes_back()
    {
        using var h = new MainScreenHost();
        var opened = new List<Uri>();
        // Catches the address, so no real browser opens; being static, it is reset in the finally
        // block.
        BaseChannel.WebPageOpener = opened.Add;
        try
        {
            UIMgr.OpenUI<ComFacebookUICtrl>(null);
            h.Seconds(0.5f);
            var ui = Assert.IsType<ComFacebookUI>(UIMgr.Existing!.GetDynamicUI("ComFacebookUI"));
            double diamonds = PlayerData.Instance.GetDiamonds();
            h.ClickAccepted(ui.View!.btnGo);
            Assert.Equal(new[] { new Uri(ProjectApp.Data.GlobalVOStatic.FacebookWeb) }, opened);
            // Losing and regaining focus plays the player leaving for the page and coming back,
            // after which the reward is paid.
            h.Host.SendFocus(false);
            h.Seconds(0.2f);
            h.Host.SendFocus(true);
            h.Seconds(2f);
            Assert.Equal(diamonds + ProjectApp.Data.GlobalVOStatic.FacebookReward, PlayerData.Instance.GetDiamonds(), 9);
            // The check above only compares with the table, so the number is pinned here; a table
            // value of 0 would otherwise pass.
            Assert.Equal(500, ProjectApp.Data.GlobalVOStatic.FacebookReward);
            // The default is true, so false proves that the key was really written.
            Assert.False(PrefsUtil.GetBool(ComFacebookUI.ShowKey, true));
            Assert.DoesNotContain(h.Errors, e => e.Contains("[BaseChannel]", StringComparison.Ordinal));
        }
        finally
        {
            BaseChannel.WebPageOpener = null;
        }
    }
}
