using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>A new player's first start with the gift programme open: welcome gift, partner game, game guide.</summary>
public sealed class FirstStartGuideTests : IDisposable
{
    private readonly MainScreenHost _h;

    public FirstStartGuideTests()
    {
        // The offline login of the next launch answers from this cached reply: the exchange is open from the start.
        var first = new MainScreenHost();
        LoginLocalCache.SaveLoginMsgCache(new S2C_reg_login { data = new S2C_reg_login_data { info = new Info { is_open_exchange = true } } });
        _h = first.Restart();
        _h.Seconds(1f);
    }

    public void Dispose() => _h.Dispose();

    private static T? Window<T>(string name) where T : BaseUI => UIMgr.Existing?.GetDynamicUI(name) as T;

    private static NewbieGuideMgr Guides => NewbieGuideMgr.Instance;

    /// <summary>Two neighbouring cells of equal tiles on the current board.</summary>
    private (int X, int Y)[] AnyPair()
    {
        var m = _h.Model;
        for (int x = 0; x < m.width; x++)
            for (int y = 0; y < m.height; y++)
            {
                int p = m.grid[x, y].power;
                if (x + 1 < m.width && m.grid[x + 1, y].power == p) return new[] { (x, y), (x + 1, y) };
                if (y + 1 < m.height && m.grid[x, y + 1].power == p) return new[] { (x, y), (x, y + 1) };
            }
        throw new InvalidOperationException("no pair on the board");
    }

    private void Merge()
    {
        var pair = AnyPair();
        _h.DrawChain(pair);
        _h.Release(pair[^1]);
        _h.Seconds(2f);
    }

    [Fact]
    public void Closing_the_partner_window_keeps_the_game_guide_waiting_until_a_partner_game_is_chosen_and_its_offer_shown()
    {
        Assert.True(CommonGlobal.Instance.IsOpenExchange());
        var welcome = Window<ComNoviceRewardUI>("ComNoviceRewardUI");
        Assert.NotNull(welcome);
        _h.ClickAccepted(welcome.View!.btnClaim);
        _h.Seconds(1.5f);

        var bind = Window<ComBindGameUI>("ComBindGameUI");
        Assert.NotNull(bind);
        _h.ClickAccepted(bind.View!.closeButton);
        _h.Seconds(1f);
        Assert.Null(Window<ComBindGameUI>("ComBindGameUI"));

        // No partner game yet: the guide waits, and a merge meanwhile does not count as the guide done.
        Assert.Null(Guides.Current);
        Merge();
        Assert.False(Guides.Game!.IsFinished);
        Assert.False(GameModel.IsGameGuideDone);

        // The next window to close brings the partner window back; the first choice opens the offer.
        UIMgr.OpenUI<ComGiftOrderUICtrl>(null);
        _h.Seconds(0.5f);
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        bind = Window<ComBindGameUI>("ComBindGameUI");
        Assert.NotNull(bind);
        _h.ClickAccepted(bind.View!.confirmButton);
        _h.Seconds(1f);
        var offer = Window<ComCrazyRedeemUI>("ComCrazyRedeemUI");
        Assert.NotNull(offer);

        // Shown once in this run, the offer lets the game guide start; its overlay lies below the pop-ups.
        Assert.IsType<GameGuide>(Guides.Current);
        var overlay = Window<ComNewbieGuideUI>("ComNewbieGuideUI");
        Assert.NotNull(overlay);
        Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.Top), overlay.uiComponent!.Parent);
        Assert.Equal(6, overlay.View!.page!.SelectedIndex);
        _h.ClickAccepted(offer.View!.closeButton);
        _h.Seconds(1f);
        Assert.Null(Window<ComCrazyRedeemUI>("ComCrazyRedeemUI"));
        Assert.Same(overlay, Window<ComNewbieGuideUI>("ComNewbieGuideUI"));
        Assert.True(overlay.View.game2!.hint!.Visible);

        Merge();
        Assert.True(Guides.Game!.IsFinished);
        Assert.True(GameModel.IsGameGuideDone);
        Assert.True(_h.Main.hudGroup!.Visible);
        Assert.Null(Window<ComNewbieGuideUI>("ComNewbieGuideUI"));
        // The offline login from a cached reply logs its own complaints (no channel ids, no statistics cached).
        Assert.DoesNotContain(_h.Errors, e => !e.StartsWith("[Login", StringComparison.Ordinal));
    }

    /// <summary>Drawn: on the stage, and it and every parent visible.</summary>
    private static bool Shown(UiKit.UiObject o)
    {
        if (!o.OnStage) return false;
        for (UiKit.UiObject? p = o; p is not null; p = p.Parent)
            if (!p.IsShown) return false;
        return true;
    }

    private static Engine.Core.Rect RootRect(UiKit.UiObject o)
    {
        var a = o.LocalToRoot(System.Numerics.Vector2.Zero);
        var b = o.LocalToRoot(o.Size);
        return new Engine.Core.Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    [Fact]
    public void The_guide_tip_waits_for_the_windows_over_the_main_screen_and_covers_neither_the_score_nor_the_bars_and_buttons_around_the_board()
    {
        _h.ClickAccepted(Window<ComNoviceRewardUI>("ComNoviceRewardUI")!.View!.btnClaim);
        _h.Seconds(1.5f);
        _h.ClickAccepted(Window<ComBindGameUI>("ComBindGameUI")!.View!.confirmButton);
        _h.Seconds(1f);
        var offer = Window<ComCrazyRedeemUI>("ComCrazyRedeemUI");
        Assert.NotNull(offer);
        var overlay = Window<ComNewbieGuideUI>("ComNewbieGuideUI");
        Assert.NotNull(overlay);
        var page = overlay.View!.game2!;
        var tip = page.tip!;
        var tipBox = page.GetChild("tipBg")!;
        Assert.False(Shown(tip), "the tip shows behind the offer window");
        Assert.False(Shown(page.hint!), "the hint shows behind the offer window");

        _h.ClickAccepted(offer.View!.closeButton);
        _h.Seconds(1f);
        Assert.True(Shown(tip), "the tip does not show once the main screen is alone");
        var main = _h.Main;
        var covered = new (string, UiKit.UiObject?)[]
        {
            ("level bar", main.comGrowup), ("skins button", main.btnSkins), ("gift button", main.btnApply), ("score", main.txtScore),
            ("best tile", main.comHighestscore), ("sort button", main.btnSort), ("remove button", main.btnRemove), ("double button", main.btnDouble),
        };
        foreach (var (what, o) in covered)
        {
            Assert.NotNull(o);
            Assert.True(Shown(o), $"the {what} is hidden");
            Assert.False(RootRect(tipBox).Overlaps(RootRect(o)), $"the tip {RootRect(tipBox)} covers the {what} {RootRect(o)}");
        }
        const float tile = 160f;
        for (int x = 0; x < _h.Model.width; x++)
            for (int y = 0; y < _h.Model.height; y++)
            {
                var c = MainScreenHost.CellCentre(x, y);
                var box = new Engine.Core.Rect(c.X - tile / 2, c.Y - tile / 2, tile, tile);
                Assert.False(RootRect(tipBox).Overlaps(box), $"the tip {RootRect(tipBox)} covers the tile at {x},{y}");
            }

        // Any window over the main screen hides the tip until it closes.
        UIMgr.OpenUI<ComGiftOrderUICtrl>(null);
        _h.Seconds(0.5f);
        Assert.False(Shown(tip));
        UIMgr.CloseUI("ComGiftOrderUICtrl", null);
        _h.Seconds(1f);
        Assert.True(Shown(tip));

        // While a chain is drawn the tip steps aside for the merge preview in the score row; a lone tile brings it back.
        var cell = AnyPair()[0];
        _h.DrawChain(cell);
        Assert.False(Shown(tip), "the tip covers the merge preview while a chain is drawn");
        _h.Release(cell);
        _h.Seconds(0.5f);
        Assert.True(Shown(tip));
    }
}
