/*
 * Plays the limited-time diamond button of a main screen through its life: won, flown home,
 * counted down, touched, paused, disposed. The tests build their own MainScreenHost, let Won send
 * the reward message, step the clock with Seconds or StepFrames, and then read the button next to
 * the shared flag GameModel.IsLimitDiamondShowing. Dispatchers and GameModel are static, so the
 * host is disposed when a test ends. The button's 30 second duration is the base of the numbers
 * used for the countdown.
 */
using System.Numerics;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The time-limited diamond button of the main screen on the manual clock.</summary>
public sealed class LimitDiamondTests
{
    /// <summary>
    /// Root coordinates, since the tests compare it with GetRootPosition and not with a position
    /// inside the button's parent.
    /// </summary>
    private static readonly Vector2 Tile = new(300, 900);

    /// <summary>
    /// Sets the exchange before sending the message, because the message is handled during Dispatch
    /// and callers read the result without stepping time. The button is returned even when the
    /// closed exchange left it hidden.
    /// </summary>
    private static PbLimitDiamond Won(MainScreenHost h, bool exchange = true)
    {
        h.SetExchange(exchange);
        var pb = h.Main.pbLimitDiamond!;
        GameDispatcher.Instance.Dispatch(GameMsg.TimeLimitedReward, Tile);
        return pb;
    }

    [Fact]
    public void A_won_diamond_flies_from_the_tile_home_and_counts_down_until_it_vanishes()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        Assert.Equal(30f, pb.duration);
        Assert.True(pb.Visible);
        Assert.True(GameModel.IsLimitDiamondShowing);
        Assert.Equal(Tile.X, UIUtil.GetRootPosition(pb).X, 1);
        Assert.Equal(100f, pb.Value);

        // The flight is over by 0.6 seconds, and the countdown has been running during it.
        h.Seconds(0.6f);
        Assert.Equal(pb.homePosition.X, UIUtil.GetRootPosition(pb).X, 1);
        Assert.Equal(pb.homePosition.Y, UIUtil.GetRootPosition(pb).Y, 1);
        // 0.6 + 14.4 = 15 of 30 seconds, so the value is 100 * 15 / 30 = 50, compared as a whole
        // number.
        h.Seconds(14.4f);
        Assert.Equal(50f, pb.Value, 0);
        // Brings the total to 30.2 seconds, a little past the end so that frame rounding cannot
        // leave a rest.
        h.Seconds(15.2f);
        Assert.False(pb.Visible);
        Assert.False(GameModel.IsLimitDiamondShowing);
        Assert.Null(pb.countdownTask);
    }

    [Fact]
    public void With_the_exchange_closed_the_message_changes_nothing()
    {
        using var h = new MainScreenHost();
        var pb = Won(h, exchange: false);
        Assert.False(pb.Visible);
        Assert.False(GameModel.IsLimitDiamondShowing);
        Assert.Null(pb.countdownTask);
    }

    [Fact]
    public void A_second_diamond_flies_in_again_but_keeps_the_running_countdown()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        h.Seconds(10f);
        // Read just before the second message; no time passes until the comparison, so a restarted
        // countdown would show as 30 instead of about 20.
        float left = pb.remaining;
        var task = pb.countdownTask;
        GameDispatcher.Instance.Dispatch(GameMsg.TimeLimitedReward, new Vector2(500, 1200));
        Assert.Equal(500f, UIUtil.GetRootPosition(pb).X, 1);
        Assert.Same(task, pb.countdownTask);
        Assert.Equal(left, pb.remaining, 3);
        h.Seconds(0.6f);
        Assert.Equal(pb.homePosition.X, UIUtil.GetRootPosition(pb).X, 1);
    }

    [Fact]
    public void Touching_it_stops_hides_and_clears_the_flag_before_the_pop_up_opens()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        h.Seconds(1f);
        // Null means the listener did not run; Assert.False fails on null too, so a pop-up that
        // does not open fails the test.
        bool? showingAtOpen = null, visibleAtOpen = null;
        Action<object?> onOpened = arg =>
        {
            if (arg is BaseUI { uiName: "ComGetLimitDiamondUI" })
            {
                showingAtOpen = GameModel.IsLimitDiamondShowing;
                visibleAtOpen = pb.Visible;
            }
        };
        // The state is taken inside the opening event, because looking after the click could not
        // tell which came first.
        AppDispatcher.Instance.AddListener(AppMsg.UIOpened, onOpened);
        h.Click(pb);
        AppDispatcher.Instance.RemoveListener(AppMsg.UIOpened, onOpened);
        Assert.False(showingAtOpen);
        Assert.False(visibleAtOpen);
        Assert.Null(pb.countdownTask);
    }

    [Fact]
    public void While_the_game_is_paused_the_bar_stands_still()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        h.Seconds(3f);
        float value = pb.Value;
        GamePlayCtrl.Pause();
        try
        {
            // Longer than the whole 30 seconds, so a countdown that ignored the pause would have
            // hidden the button by now.
            h.Seconds(40f);
            Assert.Equal(value, pb.Value, 3);
            Assert.True(pb.Visible);
        }
        finally { GamePlayCtrl.Resume(); }
        // The pause is global and was lifted in the finally block; the bar must now move on from
        // where it stood.
        h.Seconds(1f);
        Assert.True(pb.Value < value);
    }

    [Fact]
    public void Its_bar_shrinks_with_the_time_left_and_shows_no_percentage()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        var bar = pb.GetChild("bar")!;
        float full = pb.BarFullSize.X;
        Assert.True(full > 0f);
        Assert.Equal(full, bar.Width, 1);
        foreach (var step in new[] { 7.5f, 7.5f, 7.5f })
        {
            h.Seconds(step);
            Assert.Equal(full * pb.remaining / pb.duration, bar.Width, 1);
        }
        // After 3 * 7.5 = 22.5 seconds, 7.5 of 30 are left, a quarter of the full width.
        Assert.InRange(bar.Width, full * 0.2f, full * 0.3f);
        Assert.DoesNotContain(Descendants(pb).OfType<UiKit.UiTextField>(), t => t.Text?.Contains('%') == true);
    }

    /// <summary>
    /// Walks depth first and yields the object itself before its children; anything that is not a
    /// component is a leaf.
    /// </summary>
    private static IEnumerable<UiKit.UiObject> Descendants(UiKit.UiObject o)
    {
        yield return o;
        if (o is not UiKit.UiComponent c) yield break;
        foreach (var child in c.Children)
            foreach (var d in Descendants(child)) yield return d;
    }

    /// <summary>
    /// Child names looked up on the main screen; a name that no longer exists fails at the null
    /// check instead of passing as clear.
    /// </summary>
    public static TheoryData<string> Neighbours => new()
    {
        "btn_skins", "txt_score", "com_highestscore", "com_growup", "btn_apply", "btn_facebook", "btn_setting",
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void At_home_it_rests_clear_of_the_widgets_around_it(string name)
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        h.Seconds(0.6f);
        var other = h.Main.GetChild(name)!;
        Assert.NotNull(other);
        // The two opposite corners of both widgets go to root space, as the widgets may have
        // different parents.
        var (min, max) = (pb.LocalToRoot(Vector2.Zero), pb.LocalToRoot(pb.Size));
        var (oMin, oMax) = (other.LocalToRoot(Vector2.Zero), other.LocalToRoot(other.Size));
        // Rectangles overlap only if they do so on both axes. The comparisons are strict: one
        // ending at x = 200 and another starting there merely touch.
        bool overlaps = min.X < oMax.X && oMin.X < max.X && min.Y < oMax.Y && oMin.Y < max.Y;
        Assert.False(overlaps, $"the diamond spans {min} to {max}; {name} spans {oMin} to {oMax}");
    }

    [Fact]
    public void A_zero_duration_withdraws_the_diamond_on_the_next_frame_without_a_broken_bar()
    {
        using var h = new MainScreenHost();
        // Set before the message, which starts the countdown from it. A plain remaining / duration
        // would be 0 / 0, which is NaN for floats.
        h.Main.pbLimitDiamond!.duration = 0f;
        var pb = Won(h);
        h.Host.StepFrames(2, 1f / 60f);
        Assert.False(pb.Visible);
        Assert.False(GameModel.IsLimitDiamondShowing);
        Assert.False(float.IsNaN(pb.Value));
    }

    [Fact]
    public void Disposing_the_button_mid_countdown_lets_the_board_roll_again_and_stops_listening()
    {
        using var h = new MainScreenHost();
        var pb = Won(h);
        pb.Dispose();
        Assert.False(GameModel.IsLimitDiamondShowing);
        // A listener left behind would raise the flag again, since the exchange is still open.
        GameDispatcher.Instance.Dispatch(GameMsg.TimeLimitedReward, Tile);
        Assert.False(GameModel.IsLimitDiamondShowing);
    }

    [Fact]
    public void A_message_without_a_position_is_logged_and_ignored()
    {
        using var h = new MainScreenHost();
        // Opened so that the bad argument, and not a closed exchange, is what stops the message.
        h.SetExchange(true);
        GameDispatcher.Instance.Dispatch(GameMsg.TimeLimitedReward, "not a position");
        Assert.False(GameModel.IsLimitDiamondShowing);
        Assert.Contains(h.Errors, e => e.StartsWith(PbLimitDiamond.Tag, StringComparison.Ordinal));
    }
}
