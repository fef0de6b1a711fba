using System.Numerics;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using UiKit;

namespace Game.Tests;

/// <summary>
/// The gift guide as a new player meets it once the partner game's offer has run out: each step is followed by
/// a tap where its finger points (or, on the step without a finger, where its text invites), on the pointer.
/// </summary>
public sealed class GiftGuideTests : IDisposable
{
    private readonly GiftWindowHost _h = new();

    public void Dispose() => _h.Dispose();

    private static ComNewbieGuideUI Overlay => Assert.IsType<ComNewbieGuideUI>(UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI"));

    private static GiftGuide Guide => NewbieGuideMgr.Instance.Gift!;

    private ComGiftUI? GiftWindow => _h.Window<ComGiftUI>("ComGiftUI");

    private static (Vector2 Min, Vector2 Max) Bounds(UiObject o) => (o.LocalToRoot(Vector2.Zero), o.LocalToRoot(o.Size));

    private static Vector2 Centre(UiObject o) => o.LocalToRoot(o.Size * 0.5f);

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) r) => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y;

    private static bool Within((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer, float slack = 0.5f) =>
        inner.Min.X >= outer.Min.X - slack && inner.Min.Y >= outer.Min.Y - slack && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The game guide done, <paramref name="firstGame"/> listed first, the partner game's offer over: the gift guide starts.</summary>
    private void StartGiftGuide(int firstGame)
    {
        _h.Screen.DrawChain((0, 3), (1, 3));
        _h.Screen.Release((1, 3));
        _h.Seconds(2f);
        Assert.True(GameModel.IsGameGuideDone);
        foreach (var row in GiftVOModel.Instance.GetVOList())
            if (row.id == firstGame) row.gameOrder = -1;
        _h.Model.Load();
        Assert.Equal(firstGame, _h.Model.Games[0].id);
        _h.Model.SetCrazyBindGameId(firstGame);
        _h.Model.crazyRedeemEndTime = _h.Now - 1;
        Assert.True(_h.Model.IsCrazyRedeemExpired);

        NewbieGuideMgr.Instance.TryStartGuide();
        _h.Seconds(0.5f);
        Assert.Same(Guide, NewbieGuideMgr.Instance.Current);
        Assert.Equal(0, Guide.stepIndex);
    }

    /// <summary>The step's finger points inside the area that takes the step's touch, the area lies on the frame, and the finger is whole on screen.</summary>
    private static Vector2 FollowFinger(GuidePage page, UiObject touchArea)
    {
        var hole = page.mask!.hole!;
        var finger = page.finger!;
        Assert.Equal(Bounds(hole), Bounds(touchArea));
        Assert.True(Within(Bounds(hole), Bounds(page.mask.ring!)), "the ring does not frame the hole");
        var tip = finger.TipRootPosition;
        Assert.True(Inside(tip, Bounds(touchArea)), $"the finger points at {tip}, outside the touch area {Bounds(touchArea)}");
        var screen = finger.Root!;
        Assert.True(Within(Bounds(finger), (Vector2.Zero, screen.Size)), $"the finger {Bounds(finger)} leaves the screen {screen.Size}");
        return tip;
    }

    private void TapAndSettle(Vector2 at)
    {
        _h.Screen.Tap(at);
        _h.Seconds(0.5f);
    }

    // The partner game listed first: Word Bloom has three tasks, Tile Party four.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Following_every_finger_finishes_every_step_for_either_partner_game_first(int firstGame)
    {
        StartGiftGuide(firstGame);

        // 1: the energy bar of the gift button, pressed through the hole.
        var gift1 = Overlay.View!.gift1!;
        TapAndSettle(FollowFinger(gift1, gift1.mask!.touchArea!));
        Assert.Equal(1, Guide.stepIndex);
        Assert.NotNull(GiftWindow);

        // 2: the first game tab; the tap selects that game.
        var gift2 = Overlay.View!.gift2!;
        Assert.Equal(1, Overlay.View.page!.SelectedIndex);
        var tab = GiftWindow!.GameList!.GetChildAt(0);
        Assert.Equal(Bounds(tab), Bounds(gift2.mask!.hole!));
        TapAndSettle(FollowFinger(gift2, gift2.touchArea!));
        Assert.Equal(2, Guide.stepIndex);
        Assert.Equal(firstGame, _h.Model.SelectedGameId);

        // 3: the first task's reward icon.
        var gift3 = Overlay.View!.gift3!;
        var firstRow = Assert.IsType<GiftTaskItem>(GiftWindow!.TaskList!.GetChildAt(0));
        Assert.True(Within(Bounds(gift3.mask!.hole!), Bounds(firstRow)));
        TapAndSettle(FollowFinger(gift3, gift3.touchArea!));
        Assert.Equal(3, Guide.stepIndex);

        // 4: the gold-exchange strip after however many tasks, scrolled whole into view; its tap hint stays off it.
        var gift4 = Overlay.View!.gift4!;
        var list = GiftWindow!.TaskList!;
        var strip = Assert.IsType<GoldExchangeGroup>(list.GetChildAt(list.ChildCount - 1));
        Assert.Equal(_h.Model.GetTasksByGame(firstGame).Count, list.ChildCount - 1);
        var hole = Bounds(gift4.mask!.hole!);
        Assert.Equal(Bounds(strip), hole);
        Assert.True(Within(hole, Bounds(list)), $"the strip {hole} is cut off by the list {Bounds(list)}");
        Assert.False(Overlaps(Bounds(gift4.tapHint!), hole), "the tap hint is drawn across the strip");
        var pill = gift4.GetChild("hintBg")!;
        Assert.True(Within(Bounds(pill), Bounds(gift4.tapHint!)), "the tap hint's pill leaves its text box");
        Assert.True(pill.Width > 0 && pill.Width < gift4.tapHint!.Width, $"the pill ({pill.Width}) does not fit the text");
        Assert.False(Overlaps(Bounds(gift4.tip!), hole), "the tip is drawn across the strip");
        Assert.True(Within(Bounds(gift4.tapHint!), (Vector2.Zero, gift4.Root!.Size)));
        TapAndSettle(Centre(gift4.tapHint!));
        Assert.Equal(4, Guide.stepIndex);

        // 5: the close button; its press closes the window and ends the guide.
        var gift5 = Overlay.View!.gift5!;
        Assert.Equal(Bounds(GiftWindow!.CloseButton!), Bounds(gift5.mask!.hole!));
        // Outside the frame, the orders button is masked.
        TapAndSettle(Centre(GiftWindow.View!.ordersButton!));
        Assert.Equal(4, Guide.stepIndex);
        Assert.Null(_h.Window<BaseUI>("ComGiftOrderUI"));
        TapAndSettle(FollowFinger(gift5, gift5.mask.touchArea!));
        Assert.True(Guide.IsFinished);
        Assert.Equal(5, PrefsUtil.GetInt(GiftGuide.SaveKeyName, 0));
        Assert.Null(GiftWindow);
        Assert.Null(UIMgr.Existing!.GetDynamicUI("ComNewbieGuideUI"));
        Assert.DoesNotContain(_h.Screen.Errors, e => !e.StartsWith("[Login", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_while_a_gift_window_step_runs_starts_no_step_and_logs_no_error()
    {
        StartGiftGuide(2);
        var gift1 = Overlay.View!.gift1!;
        TapAndSettle(FollowFinger(gift1, gift1.mask!.touchArea!));
        var gift2 = Overlay.View!.gift2!;
        TapAndSettle(FollowFinger(gift2, gift2.touchArea!));
        Assert.IsType<GiftGuideTaskStep>(Overlay.Step);
        var first = _h.Screen;

        using var next = first.Restart();

        Assert.DoesNotContain(first.Errors, e => !e.StartsWith("[Login", StringComparison.Ordinal));
        Assert.Equal(0, PrefsUtil.GetInt(GiftGuide.SaveKeyName, 0));
    }
}
