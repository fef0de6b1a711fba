/*
 * Exercises toasts, the tips window and red-dot badges on a complete MainScreenHost that each test
 * builds and disposes itself. Windows are opened through UIMgr, a dispatched message or a ShowTips
 * call, time is advanced with h.Seconds, and the controller's ui property tells whether something
 * is showing: it is null once the window has closed.
 */
using System.Numerics;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The toast and the tips window on the whole game: one at a time, dropped while shown, closed by their animation; and the red dots.</summary>
public sealed class ToastTests
{
    private static ComToastUICtrl Toasts => (ComToastUICtrl)ModuleMgr.Instance.GetUICtrl("ComToastUICtrl")!;
    private static TipsUICtrl Tips => (TipsUICtrl)ModuleMgr.Instance.GetUICtrl("TipsUICtrl")!;

    [Fact]
    public void A_second_toast_while_one_is_shown_is_dropped_and_the_next_after_the_close_opens_fresh()
    {
        using var h = new MainScreenHost();
        UIMgr.OpenUI<ComToastUICtrl>("first");
        UIMgr.OpenUI<ComToastUICtrl>("second");
        // Kept in a local because the controller's ui turns null on closing, while the closed
        // state and the identity of this window are still checked later.
        var shown = Toasts.ui;
        Assert.NotNull(shown);
        Assert.Equal("first", shown.View?.title?.Text);
        Assert.Equal(UILayer.Tips, shown.uiConfig.uiLayer);
        Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.Tips), shown.uiComponent!.Parent);
        Assert.Single(UIMgr.Existing.OpenUIs.OfType<ComToastUI>());

        // Nothing here asks the toast to close; letting 2.5 seconds pass is enough for it to end
        // by itself.
        h.Seconds(2.5f);
        Assert.Null(Toasts.ui);
        Assert.True(shown.IsClose);
        Assert.False(UIMgr.Existing.IsExistUI("ComToastUI"));

        UIMgr.OpenUI<ComToastUICtrl>("third");
        Assert.NotSame(shown, Toasts.ui);
        Assert.Equal("third", Toasts.ui?.View?.title?.Text);
        // Frames must be stepped before the renderer can have recorded any draw call for the new
        // text.
        h.Host.StepFrames(2, 1f / 60f);
        Assert.NotEmpty(h.Renderer.TextCalls("third"));
    }

    [Fact]
    public void A_toast_with_a_non_text_argument_shows_an_empty_text_and_still_closes()
    {
        using var h = new MainScreenHost();
        // 42 is not a string, so the title becomes empty, yet the toast must still run out and
        // free the controller for the next one.
        UIMgr.OpenUI<ComToastUICtrl>(42);
        Assert.Equal("", Toasts.ui?.View?.title?.Text);
        h.Seconds(2.5f);
        Assert.Null(Toasts.ui);
    }

    [Fact]
    public void Tips_open_from_both_messages_one_at_a_time_on_the_highest_layer_and_close_after_their_animation()
    {
        using var h = new MainScreenHost();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTipsUI, null);   // nothing open: nothing happens
        Assert.Null(Tips.ui);

        AppFacade.ShowTips("from the framework");
        // Both calls lead to the same window, so this second one is dropped while the first text
        // is showing.
        CommonGlobal.Instance.ShowTips("dropped");
        var ui = Assert.IsType<TipsContentUI>(Tips.ui);
        Assert.Equal("from the framework", ui.TextField?.Text);
        Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.Highest), ui.uiComponent!.Parent);
        h.Seconds(2.5f);
        Assert.Null(Tips.ui);

        CommonGlobal.Instance.ShowTips("from the game");
        Assert.Equal("from the game", Tips.ui?.TextField?.Text);
        // The message closes the window at once: no time passes before the next check.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTipsUI, null);
        Assert.Null(Tips.ui);
        Assert.False(UIMgr.Existing.IsExistUI("TipsUI"));
    }

    [Fact]
    public void A_tap_on_the_tips_window_reaches_the_screen_below()
    {
        using var h = new MainScreenHost();
        var stage = UIMgr.Existing!.Stage!;
        var point = stage.RootToScreen(new Vector2(540, 300));
        // The hit before the tips open is the baseline; the same object must be hit afterwards.
        var before = stage.HitTest(point);
        AppFacade.ShowTips("hello");
        var tips = Tips.ui!.uiComponent!;
        var hit = stage.HitTest(point);
        Assert.Same(before, hit);
        // Walks up the parents, because a hit on a child of the tips window would also mean that
        // it caught the tap.
        for (var o = hit; o is not null; o = o.Parent) Assert.NotSame(tips, o);
        var centre = stage.RootToScreen(new Vector2(540, 960));
        for (var o = stage.HitTest(centre); o is not null; o = o.Parent) Assert.NotSame(tips, o);
    }

    [Fact]
    public void Red_dots_show_exactly_while_their_count_is_above_zero_and_a_reddot_badge_shows_the_number()
    {
        using var h = new MainScreenHost();
        RedDotCountMgr.Instance.Dispose();
        var dots = RedDotCountMgr.Instance;
        // A count can be set before a badge exists. The entry keeps the 3, and SetBadge applies it
        // later by showing the badge with the text "3".
        dots.SetCount(RedDotKind.Exchange, 3);
        Assert.Null(dots.GetEntry(RedDotKind.Exchange)!.Badge);

        Assert.True(UIMgr.Existing!.LoadUIPackage("C001_common"));
        var badge = ComReddot.CreateInstance();
        Assert.NotNull(badge);
        badge.Visible = false;
        dots.SetBadge(RedDotKind.Exchange, badge);
        Assert.True(badge.Visible);
        Assert.Equal("3", badge.count?.Text);

        dots.SetCount(RedDotKind.Exchange, 0);
        Assert.False(badge.Visible);

        var plain = new UiComponent();
        // No count has been set for this kind, so attaching the badge hides it.
        dots.SetBadge(RedDotKind.SignIn, plain);
        Assert.False(plain.Visible);
        dots.SetCount(RedDotKind.SignIn, 1);
        Assert.True(plain.Visible);
        Assert.Equal(7, Enum.GetValues<RedDotKind>().Length);
        dots.Dispose();
    }
}
