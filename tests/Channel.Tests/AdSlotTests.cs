/*
 * Checks when advert slots show an advert, pass up a chance or do nothing, using a recording
 * channel and a shifted clock instead of real waiting. xUnit builds a new instance for each test
 * case, so the constructor sets the pacing values and builds the slots, and Dispose puts the
 * values back. The slots and pacing values are static, so a test that needs other rows calls Init
 * again. Tests of a shown advert call a slot, run _h.Frames() and then read the counters and
 * recorded calls.
 */
using OrbitCore;
using ProjectApp.Data;

namespace Channel.Tests;

/// <summary>Advert slots and their pacing; the configuration values are set per test and put back afterwards.</summary>
public sealed class AdSlotTests : IDisposable
{
    private readonly ChannelHost _h = new(new RecordingChannel { VideoReady = true, InterstitialReady = true });
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the values before they
    /// are overwritten there.
    /// </summary>
    private readonly (int Cd, int Skip, int Reset) _saved = (GlobalVOStatic.InterstitialCd, GlobalVOStatic.SkipInterstitialAdNumber, GlobalVOStatic.NativeAdResetInterstitialCD);
    private readonly List<int> _tips = new();

    public AdSlotTests()
    {
        GlobalVOStatic.InterstitialCd = 30;
        GlobalVOStatic.SkipInterstitialAdNumber = 2;
        GlobalVOStatic.NativeAdResetInterstitialCD = 60;
        // Records the slot id and continues at once, so a test reaches the advert without waiting
        // for a countdown.
        ScriptedHooks.Use().AdTips = (id, then) =>
        {
            _tips.Add(id);
            then();
        };
        AdInterstitial.Init(Rows(switchOn: true));
    }

    public void Dispose()
    {
        (GlobalVOStatic.InterstitialCd, GlobalVOStatic.SkipInterstitialAdNumber, GlobalVOStatic.NativeAdResetInterstitialCD) = _saved;
        _h.Dispose();
    }

    /// <summary>
    /// Stands in for the configuration table: an id listed in missing gives null, any other id a
    /// row whose placement is "place_" plus the id.
    /// </summary>
    private static Func<int, AdSwitchVO?> Rows(bool switchOn, params int[] missing) =>
        id => missing.Contains(id) ? null : new AdSwitchVO { id = id, adSwitch = switchOn, adPlacement = "place_" + id };

    private static int Now => DateTimeUtil.GetNowSeconds();

    /// <summary>
    /// Offsets add up: two calls of Advance(31) move the clock 62 seconds on.
    /// </summary>
    private static void Advance(int seconds) => DateTimeUtil.debugOffsetSeconds += seconds;

    /// <summary>
    /// Read afresh on each use, because a test may have rebuilt the slots with Init.
    /// </summary>
    private InterstitialAdSlot Slot2000 => AdInterstitial.InterstitialAdSlot2000!;

    private List<string> Interstitials() =>
        _h.Recording.Calls.Where(c => c.StartsWith("ShowInterstitialAd", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Slots_are_built_by_id_from_their_rows_and_a_missing_row_is_a_logged_configuration_error()
    {
        // The constructor already built slots 5 and 2003 from full rows, so the nulls below also
        // show that a second Init drops earlier slots.
        AdInterstitial.Init(Rows(true, 5, 2003));
        Assert.Equal("place_3", AdInterstitial.GetVideoAdSlot(3)!.adPlacement);
        Assert.Equal(2001, AdInterstitial.GetInterstitialAdSlot(2001)!.id);
        Assert.Null(AdInterstitial.GetVideoAdSlot(5));
        Assert.Null(AdInterstitial.GetInterstitialAdSlot(2003));
        Assert.Contains("[AdInterstitial]No AdSwitch row for slot 5", _h.Errors);
        Assert.Contains("[AdInterstitial]No AdSwitch row for slot 2003", _h.Errors);
    }

    [Fact]
    public void A_new_launch_starts_with_a_full_cool_down()
    {
        Assert.True(AdInterstitial.IsInterstitialCoolingDown());
        Assert.Equal(Now + 30, AdInterstitial.NextInterstitialTime);
        // The 30 seconds have not passed, so this chance is refused and does not use up a free
        // pass.
        Slot2000.ShowInterstitialAd();
        Assert.Equal(0, ChannelGameHooks.Current.InterstitialCount);
    }

    [Fact]
    public void A_new_player_passes_the_first_chances_each_restarting_the_cool_down_then_sees_the_countdown_and_the_advert()
    {
        for (int chance = 1; chance <= 2; chance++)
        {
            // One second more than the 30 second cool-down, which the previous pass or the launch
            // started.
            Advance(31);
            Slot2000.ShowInterstitialAd();
            Assert.Equal(chance, ChannelGameHooks.Current.InterstitialCount);
            Assert.Equal(Now + 30, AdInterstitial.NextInterstitialTime);
            Assert.Empty(_tips);
        }
        Assert.Equal(2, _h.Log.Count(l => l.Message.Contains(InterstitialAdSlot.SkipLog, StringComparison.Ordinal)));
        // The second pass has just restarted the cool-down, so this call does nothing even though
        // the free passes are used up.
        Slot2000.ShowInterstitialAd();
        Assert.Empty(_tips);
        // With the count at 2, equal to SkipInterstitialAdNumber, the next open chance shows the
        // tip and then the advert.
        Advance(31);
        Slot2000.ShowInterstitialAd();
        Assert.Equal(new[] { 2000 }, _tips);
        Assert.Equal(new[] { "ShowInterstitialAd(place_2000)" }, Interstitials());
        _h.Frames();
        Assert.Equal(3, ChannelGameHooks.Current.InterstitialCount);
        Assert.Equal(Now + 30, AdInterstitial.NextInterstitialTime);
        Assert.Contains("guide_player_insertad3", _h.Recording.Named);
        var played = _h.Recording.JsonEvents.Last().Json!;
        Assert.Contains("\"event_name\":\"vexa_interstitial\"", played, StringComparison.Ordinal);
        Assert.Contains("\"ad_name\":\"插屏_关闭随机奖励界面\"", played, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, false, 2, "nothing")]
    [InlineData(true, true, false, 2, "nothing")]
    [InlineData(true, false, false, 0, "skip")]
    [InlineData(true, false, false, 2, "advert")]
    [InlineData(true, false, true, 2, "nothing")]
    public void An_interstitial_chance_follows_the_switch_the_cool_down_the_free_passes_and_the_debug_switch(
        bool adSwitch, bool coolingDown, bool skipVideoAds, int count, string outcome)
    {
        AdInterstitial.Init(Rows(adSwitch));
        if (!coolingDown) Advance(31);
        // Two earlier chances use up the free passes; zero leaves them, which is why the third row
        // expects "skip".
        for (int i = 0; i < count; i++) ChannelGameHooks.Current.AddInterstitialCount();
        ChannelMgr.Instance.skipVideoAds = skipVideoAds;
        Slot2000.ShowInterstitialAd();
        _h.Frames();
        // The advert is tested first because showing one raises the count too (2 becomes 3), which
        // would otherwise read as a skip.
        var got = Interstitials().Count > 0 ? "advert" : ChannelGameHooks.Current.InterstitialCount > count ? "skip" : "nothing";
        Assert.Equal(outcome, got);
    }

    [Fact]
    public void An_interstitial_that_does_not_close_changes_nothing()
    {
        // Everything else allows an advert here, with free passes spent and the cool-down over, so
        // only the channel's refusal can keep the count and time unchanged.
        _h.Recording.InterstitialReady = false;
        ChannelGameHooks.Current.AddInterstitialCount();
        ChannelGameHooks.Current.AddInterstitialCount();
        Advance(31);
        int next = AdInterstitial.NextInterstitialTime;
        Slot2000.ShowInterstitialAd();
        _h.Frames();
        Assert.Equal(2, ChannelGameHooks.Current.InterstitialCount);
        Assert.Equal(next, AdInterstitial.NextInterstitialTime);
    }

    [Theory]
    [InlineData(1, "guide_player_insertad1")]
    [InlineData(5, "guide_player_insertad5")]
    [InlineData(10, "guide_player_insertad10")]
    [InlineData(7, null)]
    public void The_interstitial_count_fires_its_step_event(int count, string? step)
    {
        // Fires the step directly, without a slot; a count with no step, such as 7, must record no
        // named event at all.
        AnalyticsEvents.InsertAdSteps.Fire(count);
        Assert.Equal(step is null ? Array.Empty<string>() : new[] { step }, _h.Recording.Named);
    }

    [Fact]
    public void A_rewarded_video_counts_reports_and_restarts_the_interstitial_cool_down_before_the_caller_hears()
    {
        // Sets a cool-down other than the expected 60, so the 60 heard below must come from the
        // video, through NativeAdResetInterstitialCD.
        AdInterstitial.ResetInterstitialCooldown(600);
        var heard = new List<(bool, int, int)>();
        // Takes the counter and remaining cool-down inside the callback, so (true, 1, 60) proves
        // both were updated before the caller was told.
        AdInterstitial.GetVideoAdSlot(3)!.ShowVideoAd(ok => heard.Add((ok, ChannelGameHooks.Current.VideoCount, AdInterstitial.NextInterstitialTime - Now)));
        _h.Frames();
        Assert.Equal(new[] { (true, 1, 60) }, heard);
        Assert.Equal("Global_ad_btn_click", _h.Recording.Named.First());
        Assert.Contains("ShowVideoAd(place_3,0)", _h.Recording.Calls);
        // A null callback is accepted, and this second video must report is_first as false.
        AdInterstitial.GetVideoAdSlot(3)!.ShowVideoAd(null);
        _h.Frames();
        var videos = _h.Recording.JsonEvents.Select(e => e.Json!).Where(j => j.Contains("vexa_rewarded_video", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, videos.Count);
        Assert.Contains("\"is_first\":true", videos[0], StringComparison.Ordinal);
        Assert.Contains("\"is_first\":false", videos[1], StringComparison.Ordinal);
        Assert.Contains("\"ad_name\":\"place_3\"", videos[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_video_that_is_not_shown_changes_no_counter()
    {
        _h.Recording.VideoReady = false;
        int next = AdInterstitial.NextInterstitialTime;
        var heard = new List<bool>();
        AdInterstitial.GetVideoAdSlot(4)!.ShowVideoAd(heard.Add);
        // Checked without running frames: the refusal reaches the caller during the call itself.
        Assert.Equal(new[] { false }, heard);
        Assert.Equal(0, ChannelGameHooks.Current.VideoCount);
        Assert.Equal(next, AdInterstitial.NextInterstitialTime);
    }
}
