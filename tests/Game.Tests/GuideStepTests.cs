/*
 * Plays the new player's guide and the first gift step in a launched game, using drawn chains and
 * screen taps on the real board and overlay. The tests follow the overlay window, the HUD, the
 * saved preferences and the board's powers, before and after a restart. The gift step can only be
 * tried once the game guide has ended, so that test first makes the merge that ends it.
 */
using System.Numerics;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The guide overlay in the launched game: the new player's game guide, the first gift step, and a restart after the guide.</summary>
public sealed class GuideStepTests
{
    /// <summary>
    /// Looks the window up on each use, so it gives null as soon as the overlay is closed and the
    /// new instance after a restart.
    /// </summary>
    private static ComNewbieGuideUI? Overlay => UIMgr.Existing?.GetDynamicUI("ComNewbieGuideUI") as ComNewbieGuideUI;

    /// <summary>
    /// Copies the powers into an array of their own, so the board before a restart can still be
    /// compared once another model is running.
    /// </summary>
    private static int[,] Powers(GameModel m)
    {
        var p = new int[m.width, m.height];
        for (int x = 0; x < m.width; x++)
            for (int y = 0; y < m.height; y++) p[x, y] = m.grid[x, y].power;
        return p;
    }

    /// <summary>
    /// Gives the centre in root coordinates, which is what the host's Tap takes.
    /// </summary>
    private static Vector2 CentreOf(UiObject o) => o.LocalToRoot(o.Size * 0.5f);

    [Fact]
    public void The_attach_table_refuses_every_object_and_leaves_it_untouched()
    {
        var owner = new UiComponent();
        var obj = new UiComponent();
        using (var table = new UIAttachTable())
        {
            // The table is disposed at the end of the using block, so the assertions after it also
            // show that neither Attach nor the table's disposal disposes the two objects.
            Assert.False(table.Attach(owner, obj));
            Assert.Equal(0, table.Count);
            Assert.Null(table.Get(owner));
            table.Detach(owner);
        }
        Assert.False(obj.IsDisposed);
        Assert.False(owner.IsDisposed);
    }

    [Fact]
    public void The_first_merge_ends_the_game_guide_and_the_board_survives_a_restart()
    {
        var first = new MainScreenHost();
        MainScreenHost? second = null;
        try
        {
            var overlay = Overlay;
            Assert.NotNull(overlay);
            Assert.IsType<NoviceRewardGuideStep>(overlay.Step);
            Assert.Equal(6, overlay.View!.page!.SelectedIndex);
            Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.Top), overlay.uiComponent!.Parent);
            Assert.False(first.Main.hudGroup!.Visible);
            var hint = overlay.View.game2!.hint!;

            // One tile, and a release without any: nothing merged, the hint plays again.
            first.DrawChain((0, 3));
            // Drawing hides the hint. It may only come back when the chain ends without a merge.
            Assert.False(hint.Visible);
            first.Release((0, 3));
            // Announces a finished chain with a count of 0, which must leave the guide open and
            // unsaved.
            GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 0);
            Assert.Same(overlay, Overlay);
            Assert.True(hint.Visible);
            Assert.True(overlay.View.game2!.hintTransition!.Playing);
            Assert.Equal(0, PrefsUtil.GetInt(GameGuide.SaveKeyName, 0));

            // Two tiles are enough for a merge. The result lands on the last tile of the chain,
            // (1, 3), which then has power 2.
            first.DrawChain((0, 3), (1, 3));
            first.Release((1, 3));
            first.Seconds(2f);

            Assert.Null(Overlay);
            Assert.True(GameModel.IsGameGuideDone);
            Assert.True(first.Main.hudGroup!.Visible);
            Assert.Equal(1, PrefsUtil.GetInt(GameGuide.SaveKeyName, 0));
            Assert.True(PrefsUtil.GetBool(GameGuide.NoviceRewardKey, false));
            Assert.True(NewbieGuideMgr.Instance.Game!.IsFinished);
            var board = Powers(first.Model);
            Assert.Equal(2, board[1, 3]);

            // From here the second host is the running game, which is why the finally block
            // disposes that one if it exists and the first otherwise.
            second = first.Restart();

            Assert.Equal(board, Powers(second.Model));
            Assert.True(GameModel.IsGameGuideDone);
            Assert.Null(Overlay);
            Assert.True(second.Main.hudGroup!.Visible);
        }
        finally
        {
            (second ?? first).Dispose();
        }
    }

    [Fact]
    public void Without_the_guide_done_a_restart_builds_the_new_player_board_again()
    {
        var first = new MainScreenHost();
        MainScreenHost? second = null;
        try
        {
            // Leaves a mark on the board. A restored board would still show it, while a rebuilt
            // one has the starting value again.
            first.Model.SetPower(new GridPos(0, 4), 5);
            second = first.Restart();
            Assert.Equal(GameModel.NewPlayerRows[5], second.Model.grid[0, 4].power);
            Assert.NotNull(Overlay);
        }
        finally
        {
            (second ?? first).Dispose();
        }
    }

    [Fact]
    public void The_first_gift_step_pauses_the_game_and_a_tap_in_the_hole_presses_the_apply_button_once()
    {
        using var h = new MainScreenHost();
        // This merge ends the game guide, so that the overlay is free for the gift step.
        h.DrawChain((0, 3), (1, 3));
        h.Release((1, 3));
        h.Seconds(2f);
        Assert.Null(Overlay);
        var apply = h.Main.btnApply!;
        int clicks = 0;
        apply.OnClick.Add(() => clicks++);
        var gift = NewbieGuideMgr.Instance.Gift!;

        gift.StartStep();

        var overlay = Overlay;
        Assert.NotNull(overlay);
        Assert.Equal(0, overlay.View!.page!.SelectedIndex);
        Assert.Equal(0f, Time.TimeScale);
        var hole = overlay.View.gift1!.mask!.hole!;
        // The hole must lie exactly over the energy part of the apply button, in both position and
        // size, for the tap to reach what the player sees.
        Assert.Equal(apply.energy!.LocalToRoot(Vector2.Zero), hole.LocalToRoot(Vector2.Zero));
        Assert.Equal(apply.energy.Size, hole.Size);

        // A tap outside the hole must neither press the button nor advance the step.
        h.Tap(new Vector2(100, 1000));
        Assert.Equal(0, clicks);
        Assert.Equal(0, gift.stepIndex);

        // The first tap moves the guide to the next step, so the second, at the same place, must
        // not count as another press.
        h.Tap(CentreOf(hole));
        h.Tap(CentreOf(hole));

        Assert.Equal(1, clicks);
        Assert.Equal(1, gift.stepIndex);
        Assert.IsType<GiftGuideGameItemStep>(Overlay?.Step);
        Assert.Equal(1f, Time.TimeScale);
    }
}
