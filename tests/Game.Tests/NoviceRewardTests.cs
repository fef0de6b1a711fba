/*
 * Tests the welcome gift and the like button on a RewardWindows host, which each test creates
 * before anything else. In the like flow a click on the button opens ComFacebookUI, btnGo opens
 * the page and sets HasJumped, and the next FocusGained message closes the window, stores ShowKey
 * as false and starts the payment. Diamonds are added when the flight lands, so balances are
 * compared after h.Seconds.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class NoviceRewardTests
{
    private static void Exchange(bool on) => RewardWindows.Exchange(on);

    /// <summary>The desktop bridge, which opens the like page (the reward windows' host runs without one).</summary>
    private static void DesktopBridge() => Channel.Init(new BaseChannel());

    /// <summary>
    /// Needs a running host, because the Normal layer is taken from UIMgr.Existing without a null
    /// check. Init comes after the button has been added to the layer.
    /// </summary>
    private static FacebookButton Button()
    {
        var button = FacebookButton.CreateInstance()!;
        UIMgr.Existing!.GetLayerWindow(UILayer.Normal)!.AddChild(button);
        button.Init();
        return button;
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]   // the guide is done: no greeting even if never taken
    [InlineData(true, false, true, false)]
    public void A_new_player_is_greeted_only_with_the_switch_on_before_the_guide_and_once(bool exchange, bool guideDone, bool taken, bool greeted)
    {
        using var h = new RewardWindows();
        Exchange(exchange);
        // The flag is static and outlives the host, so the old value is put back even when the
        // assertion fails.
        bool wasDone = GameModel.IsGameGuideDone;
        GameModel.IsGameGuideDone = guideDone;
        PrefsUtil.SetBool(ComNoviceRewardUI.RewardTakenKey, taken);
        try { Assert.Equal(greeted, ComNoviceRewardUICtrl.ShouldGreet()); }
        finally { GameModel.IsGameGuideDone = wasDone; }
    }

    [Fact]
    public void The_like_button_follows_the_gift_switch_and_retires_for_good_at_the_diamond_threshold()
    {
        using var h = new RewardWindows();
        var button = Button();
        Assert.False(button.Visible);
        Exchange(true);
        Assert.True(button.Visible);
        Exchange(false);
        Assert.False(button.Visible);
        Assert.False(button.IsDisposed);

        // Reaching the threshold disposes the button instead of hiding it, and stores the flag
        // that keeps it away for good.
        PlayerData.Instance.AddDiamonds(GlobalVOStatic.HideFacebookDiamonds);
        Assert.True(button.IsDisposed);
        Assert.False(PrefsUtil.GetBool(ComFacebookUI.ShowKey, true));

        // A new button finds the stored flag and disposes itself in Init. The extra diamond then
        // checks that a balance change after disposal causes no error.
        var again = FacebookButton.CreateInstance()!;
        again.Init();
        Assert.True(again.IsDisposed);
        PlayerData.Instance.AddDiamonds(1);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Coming_back_from_the_page_pays_once_when_the_flight_lands_and_removes_the_button()
    {
        using var h = new RewardWindows();
        DesktopBridge();
        Exchange(true);
        var button = Button();
        h.Click(button);
        var ui = (ComFacebookUI)UIMgr.Existing!.GetDynamicUI("ComFacebookUI")!;
        Assert.Equal("x" + GlobalVOStatic.FacebookReward, ui.View!.amount!.ShownText);
        double diamonds = PlayerData.Instance.GetDiamonds();

        // Focus returns before btnGo was clicked. HasJumped is still false, so the window must
        // stay open and pay nothing.
        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.FocusGained, true);
        h.Seconds(0.2f);
        Assert.True(RewardWindows.IsOpen("ComFacebookUI"));

        h.Click(ui.View.btnGo);
        Assert.True(ui.HasJumped);
        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.FocusGained, true);
        h.Seconds(0.1f);
        Assert.False(RewardWindows.IsOpen("ComFacebookUI"));
        Assert.True(button.IsDisposed);
        Assert.False(PrefsUtil.GetBool(ComFacebookUI.ShowKey, true));
        Assert.Equal(1, h.Toasts.Opens);
        // The window is closed and the flag stored, but the reward is still in flight, so the
        // balance has not moved. It arrives within the next 1.2 s.
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        h.Seconds(1.2f);
        Assert.Equal(diamonds + GlobalVOStatic.FacebookReward, PlayerData.Instance.GetDiamonds());
    }

    // Whether the platform opens the page.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_pays_only_after_the_page_opened_and_a_page_that_did_not_open_is_told_as_for_every_link(bool opens)
    {
        using var h = new RewardWindows();
        DesktopBridge();
        var opened = new List<Uri>();
        // Throwing imitates a platform that cannot open the page. The exception must not escape
        // the click: it has to end in the WebPageNotOpened toast, with HasJumped left false.
        BaseChannel.WebPageOpener = uri =>
        {
            if (!opens) throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
            opened.Add(uri);
        };
        BaseChannel.WebPageNotOpened = WebLinkUtil.ToastNotOpened;
        GlobalVOStatic.FacebookWeb = "https://www.example.com/numbermerge";
        try
        {
            UIMgr.OpenUI<ComFacebookUICtrl>(null);
            h.Seconds(0.5f);
            var ui = (ComFacebookUI)UIMgr.Existing!.GetDynamicUI("ComFacebookUI")!;
            double diamonds = PlayerData.Instance.GetDiamonds();
            h.Click(ui.View!.btnGo);
            Assert.Equal(opens, ui.HasJumped);
            Assert.Equal(opens ? new[] { new Uri(GlobalVOStatic.FacebookWeb) } : Array.Empty<Uri>(), opened);
            Assert.Equal(opens ? Array.Empty<object?>() : new object?[] { WebLinkUtil.NotOpenedFallback }, h.Toasts.Args);

            // The same focus message is sent in both cases. It pays after a page that opened;
            // otherwise the window stays open and the button's flag stays true, so the player can
            // try again.
            MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.FocusGained, true);
            h.Seconds(1.5f);
            Assert.Equal(!opens, RewardWindows.IsOpen("ComFacebookUI"));
            Assert.Equal(opens ? diamonds + GlobalVOStatic.FacebookReward : diamonds, PlayerData.Instance.GetDiamonds());
            Assert.Equal(!opens, PrefsUtil.GetBool(ComFacebookUI.ShowKey, true));
            // Exactly one toast in either case: the thanks after coming back, or the failure shown
            // at the click. Coming back after a failure must not add a second.
            Assert.Equal(opens ? ComFacebookUI.LikedText() : WebLinkUtil.NotOpenedFallback, Assert.Single(h.Toasts.Args));
        }
        finally
        {
            // Both hooks are static, so they are cleared even after a failure; otherwise later
            // tests would run this test's lambda.
            BaseChannel.WebPageOpener = null;
            BaseChannel.WebPageNotOpened = null;
        }
    }

    [Fact]
    public void Closing_the_like_window_pays_nothing()
    {
        using var h = new RewardWindows();
        UIMgr.OpenUI<ComFacebookUICtrl>(null);
        var ui = (ComFacebookUI)UIMgr.Existing!.GetDynamicUI("ComFacebookUI")!;
        double diamonds = PlayerData.Instance.GetDiamonds();
        h.Click(ui.View!.btnClose);
        h.Seconds(1.2f);
        Assert.False(RewardWindows.IsOpen("ComFacebookUI"));
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        // The second argument is the default, so true also covers the case where nothing was
        // stored.
        Assert.True(PrefsUtil.GetBool(ComFacebookUI.ShowKey, true));
    }

    [Fact]
    public void Every_button_of_the_welcome_gift_claims_it_so_the_first_start_goes_on()
    {
        // The partner-game window and the game guide wait for the claim: a way out without it would stall them.
        using var h = new RewardWindows();
        GuidePackages.Load("G012_beginnerguide");
        BeginnerGuideBinder.BindAll();
        UIMgr.OpenUI<ComNoviceRewardUICtrl>(null);
        var view = ((ComNoviceRewardUI)UIMgr.Existing!.GetDynamicUI("ComNoviceRewardUI")!).View!;
        // Names are read from the window itself, so a button added later is tested as well. The
        // check for an empty list matters because the loop below would otherwise pass without
        // running.
        var names = Enumerable.Range(0, view.ChildCount).Select(view.GetChildAt).OfType<UiKit.UiButton>().Select(b => b.Name).ToList();
        Assert.NotEmpty(names);
        // The first window served to collect the names; it is closed so that the loop opens a
        // fresh one for each button.
        UIMgr.CloseUI("ComNoviceRewardUICtrl", null);
        h.Seconds(1f);
        foreach (var name in names)
        {
            // The previous button has set this flag, so without the reset the check below would
            // pass whatever the click did.
            PrefsUtil.SetBool(ComNoviceRewardUI.RewardTakenKey, false);
            UIMgr.OpenUI<ComNoviceRewardUICtrl>(null);
            var ui = (ComNoviceRewardUI)UIMgr.Existing!.GetDynamicUI("ComNoviceRewardUI")!;
            h.Click(ui.View!.GetChild(name));
            h.Seconds(1f);
            Assert.True(PrefsUtil.GetBool(ComNoviceRewardUI.RewardTakenKey, false), name);
            Assert.False(RewardWindows.IsOpen("ComNoviceRewardUI"), name);
        }
    }
}
