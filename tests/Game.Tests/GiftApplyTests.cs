/*
 * Drives the apply button of the main screen and the gold exchange strip through a complete window
 * host. Tests change the model, the player or the clock field, let engine time pass with Seconds,
 * and then read what the controls show. The clock behind the offer and the engine time are
 * separate: timers need Seconds to tick, while the remaining offer time follows Now.
 */
using System.Numerics;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The main screen's apply button and the gold exchange of the task list.</summary>
public sealed class GiftApplyTests : IDisposable
{
    private readonly GiftWindowHost _h = new();

    /// <summary>
    /// Task positions follow the rows, so the exchange task with id 9 is Tasks[2]. The level of 99
    /// keeps a submitted diamond task from moving on to waiting for a player below that level.
    /// </summary>
    public GiftApplyTests()
    {
        _h.Model.Load(GiftFixture.Games(), new[]
        {
            GiftFixture.Task(1, GiftTaskType.Diamond, game: 1, required: 100, requireLevel: 99),
            GiftFixture.Task(2, GiftTaskType.Diamond, game: 1, required: 50, requireLevel: 99),
            GiftFixture.Task(9, GiftTaskType.GoldExchange, game: 1, required: 10000, reward: 3),
        }, Array.Empty<HeroSkinVO>());
        _h.Screen.Main.btnApply!.Init();
    }

    public void Dispose()
    {
        _h.Dispose();
    }

    private GiftApplyButton Apply => _h.Screen.Main.btnApply!;

    [Fact]
    public void A_full_bar_opens_the_progress_diamonds_only_after_its_tween_and_an_empty_one_jumps()
    {
        var opens = OpenCounter.Register(nameof(ComProgressDiamondUICtrl));
        var board = _h.Screen.Model;
        // Filling the bar starts a tween: after 0.1 seconds it is still short and nothing has
        // opened, and by 0.3 seconds the window has opened once and the energy is spent.
        board.SetEnergy(board.EnergyNeeded);
        _h.Seconds(0.1f);
        Assert.Equal(0, opens.Opens);
        Assert.True(Apply.energy!.Value < board.EnergyNeeded);
        _h.Seconds(0.2f);
        Assert.Equal((1, 0), (opens.Opens, board.energy));

        board.SetEnergy(3);
        _h.Seconds(0.3f);
        // No time passes between this call and the check, so the drop to zero must show at once,
        // without a tween.
        board.SetEnergy(0);
        Assert.Equal(0f, Apply.energy.Value);
    }

    [Fact]
    public void The_countdown_reads_the_clock_every_tick_and_ends_with_the_offer()
    {
        _h.Model.SetCrazyBindGameId(1);
        Apply.RefreshUI();
        Assert.Equal((1, "24:00:00"), (Apply.page!.SelectedIndex, Apply.countdown!.Text));
        _h.Model.StartCrazyRedeem();
        // The offer lasts 86400 seconds; after 3700 of them 82700 remain, which reads 22:58:20.
        _h.Now += 3600 + 100;
        // Slightly more than a second, so that the button's timer ticks and rereads the clock.
        _h.Seconds(1.1f);
        Assert.Equal("22:58:20", Apply.countdown.Text);
        _h.Now += 86400;
        _h.Seconds(1.1f);
        Assert.Equal(0, Apply.page.SelectedIndex);
        Assert.False(Apply.HasTimer);
    }

    [Fact]
    public void Only_submitting_the_partner_games_first_task_turns_the_button_back()
    {
        _h.Player.SetDiamonds(1000);
        _h.Model.SetCrazyBindGameId(1);
        Apply.RefreshUI();
        // The second task of the partner game is submitted first to show that it leaves the offer
        // page up. The 1000 diamonds cover both prices, 50 and 100.
        _h.Model.Tasks[1].Submit();
        Assert.Equal(1, Apply.page!.SelectedIndex);
        _h.Model.Tasks[0].Submit();
        Assert.Equal(0, Apply.page.SelectedIndex);
    }

    [Fact]
    public void The_finger_follows_the_diamonds_and_the_matching_task()
    {
        GlobalVOStatic.fingerAppearDiamond = 100;
        _h.Player.SetDiamonds(99);
        Assert.False(Apply.finger!.Visible);
        _h.Player.SetDiamonds(100);
        Assert.True(Apply.finger.Visible);
        _h.Model.Tasks[0].Submit();
        // Submitting took the 100 diamonds, so the balance is raised again. The finger now stays
        // hidden because its task is submitted, and the open 50-diamond task does not bring it
        // back.
        _h.Player.SetDiamonds(500);
        Assert.False(Apply.finger.Visible);
    }

    /// <summary>
    /// Converts two opposite corners to root space. The result is a true bounding box only while
    /// the object is neither rotated nor mirrored.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) RootBox(UiKit.UiObject o, Vector2 offset, Vector2 size) =>
        (o.LocalToRoot(offset), o.LocalToRoot(offset + size));

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_offer_countdown_reads_clear_of_the_gift_icon_and_of_the_finger()
    {
        GlobalVOStatic.fingerAppearDiamond = 100;
        _h.Player.SetDiamonds(100);
        _h.Model.SetCrazyBindGameId(1);
        Apply.RefreshUI();
        _h.Seconds(0.1f);
        Assert.Equal(1, Apply.page!.SelectedIndex);
        Assert.True(Apply.finger!.Visible);
        var text = Apply.countdown!;
        Assert.Equal("24:00:00", text.Text);
        // Measures the drawn text rather than its field, taking the text as centred: a field 100
        // wide with text 60 wide gives an offset of 20.
        var glyphs = RootBox(text, new Vector2(text.Width - text.TextWidth, text.Height - text.TextHeight) / 2f, new Vector2(text.TextWidth, text.TextHeight));
        var icon = RootBox(Apply.picture!, Vector2.Zero, Apply.picture!.Size);
        // The finger at rest: its loop only lifts it up and to the left, away from the text.
        var finger = RootBox(Apply.finger, Vector2.Zero, Apply.finger.Size);
        Assert.False(Overlap(glyphs, icon), $"the countdown {glyphs} crosses the icon {icon}");
        Assert.False(Overlap(glyphs, finger), $"the countdown {glyphs} lies under the finger {finger}");
        Assert.True(Overlap(finger, icon), "the finger no longer points at the icon");
    }

    [Theory]
    [InlineData(10000f, true)]
    [InlineData(9999f, false)]
    public void Gold_pays_for_diamonds_that_arrive_when_their_flight_lands(float gold, bool paid)
    {
        _h.Player.SetGold(gold);
        _h.Player.SetDiamonds(0);
        _h.Open("ComGiftUICtrl", 1);
        var strip = _h.Window<ComGiftUI>("ComGiftUI")!.Exchanges!;
        Assert.Equal(UIUtil.FormatFloat(10000, 0), strip.items[0].btnGold!.Title);
        _h.Click(strip.items[0].btnGold);
        if (!paid)
        {
            Assert.Equal(new[] { "Not enough coins." }, _h.Toasts);
            Assert.Equal(9999f, _h.Player.GoldCoin);
            return;
        }
        // Read before any time passes: the gold is gone at once, while the diamonds are credited
        // only when the flight ends, within the next 0.6 seconds.
        Assert.Equal((0f, 0.0), (_h.Player.GoldCoin, _h.Player.GetDiamonds()));
        _h.Seconds(0.6f);
        Assert.Equal(3.0, _h.Player.GetDiamonds());
        // An exchange leaves its task in ToSubmit, unlike a paid diamond task.
        Assert.Equal(GiftTaskPhase.ToSubmit, _h.Model.Tasks[2].taskPhase);
    }

    [Fact]
    public void An_exchange_item_without_a_task_does_nothing()
    {
        _h.Player.SetGold(100000);
        _h.Open("ComGiftUICtrl", 1);
        var strip = _h.Window<ComGiftUI>("ComGiftUI")!.Exchanges!;
        // Only one exchange row is loaded, so the second slot has no task. The gold is ample, so
        // the click cannot be failing for lack of coins.
        Assert.Null(strip.items[1].Task);
        _h.Click(strip.items[1].btnGold);
        _h.Seconds(0.6f);
        Assert.Equal((100000f, 0.0), (_h.Player.GoldCoin, _h.Player.GetDiamonds()));
    }
}
