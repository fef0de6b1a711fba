/*
 * Tests the flop card game at two levels: the model that deals four rewards and picks one per
 * flip, and the window that shows, turns and pays them. The model tests build a level row by hand
 * and replace the random source, so whole deals can be compared as short strings. The window tests
 * step time through the deal, the card turn and the reward's flight, and watch the input lock, the
 * adverts and the balances. In both, a reward belongs to a flip and not to the card turned.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class FlopCardTests
{
    /// <summary>
    /// Builds a level row; weights needs four arrays, one per slot. With these flags a diamond is
    /// large in slots 2 and 4 and normal in 1 and 3, while gold is normal everywhere.
    /// </summary>
    private static LevelVO Row(int[] kinds, int[] sizes, params int[][] weights) => new()
    {
        id = 1,
        card1 = weights[0],
        card2 = weights[1],
        card3 = weights[2],
        card4 = weights[3],
        card1DiamondLarge = new[] { false, false },
        card2DiamondLarge = new[] { false, true },
        card3DiamondLarge = new[] { false, false },
        card4DiamondLarge = new[] { false, true },
        flopCardType = kinds,
        flopCardLarge = sizes,
    };

    /// <summary>
    /// Index 0 weighs gold and index 1 diamonds. The zero on the other side leaves no choice, so a
    /// test fixes the kind of each slot.
    /// </summary>
    private static readonly int[] Gold = { 1, 0 };
    private static readonly int[] Diamond = { 0, 1 };

    /// <summary>
    /// LevelRow is replaced so that the model reads the given row, or null. The player comes first,
    /// and the model is registered before New and Init, as in GameHost.NewModel.
    /// </summary>
    private static ComGetBigWinModel Model(GameHost h, LevelVO? row)
    {
        h.NewPlayer();
        var m = new ComGetBigWinModel { LevelRow = () => row };
        ModuleMgr.Instance.RegisterModel("ComGetBigWinModel", m);
        m.New();
        m.Init();
        return m;
    }

    /// <summary>
    /// Writes rewards as letters: g for gold, d for diamonds, a capital for a large one and - for
    /// null.
    /// </summary>
    private static string Kinds(IEnumerable<CardRewardData?> rewards) =>
        string.Join(",", rewards.Select(r => r is null ? "-" : r.type == RewardType.Gold ? (r.isLarge ? "G" : "g") : (r.isLarge ? "D" : "d")));

    /// <summary>
    /// In the first row flips 1 and 2 ask for kind 1 and take the diamonds of slots 2 and 4, flip 3
    /// asks for kind 0 and takes the gold of slot 1, and flip 4 has no rule and gets what is left.
    /// In the third row the single gold goes first and later flips find no match. The last row has
    /// rule arrays shorter than four, and its fourth flip must still draw.
    /// </summary>
    public static TheoryData<int[], int[], int[][], string, string> Rules => new()
    {
        // flip kinds, flip sizes, card weights, dealt (slot order), drawn (flip order)
        { new[] { 1, 1, 0, -1 }, new[] { -1, -1, -1, -1 }, new[] { Gold, Diamond, Gold, Diamond }, "g,D,g,D", "D,D,g,g" },
        { new[] { -1, -1, -1, -1 }, new[] { 1, 0, 1, 0 }, new[] { Gold, Diamond, Gold, Diamond }, "g,D,g,D", "D,g,D,g" },
        { new[] { 0, 0, 0, 0 }, new[] { -1, -1, -1, -1 }, new[] { Diamond, Diamond, Diamond, Gold }, "d,D,d,g", "g,d,D,d" },
        { new[] { 1, 7, 1 }, new[] { -1, -1 }, new[] { Gold, Diamond, Gold, Gold }, "g,D,g,g", "D,g,g,g" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_flip_takes_the_first_reward_its_rule_fits_or_else_a_random_one(int[] kinds, int[] sizes, int[][] weights, string dealt, string drawn)
    {
        using var h = new GameHost();
        using var tables = new RewardTables().Diamonds(RewardTables.Diamond(1, 0)).Gold(RewardTables.GoldRow(1, 0, 0));
        // Flips without a fitting rule draw at random; the source is replaced because the expected
        // strings need one fixed outcome.
        Engine.Core.EngineRandom.Source = new RangeProbe();
        var m = Model(h, Row(kinds, sizes, weights));
        // The recorder must listen before the first draw, or it would miss posts.
        var posts = Recorder.OnModel(ModelMsg.BigWinRewardDrawn);
        m.Reset();
        Assert.Equal(dealt, Kinds(m.GetCards()));
        var rewards = Enumerable.Range(0, 4).Select(_ => m.DrawCardReward()).ToList();
        Assert.Equal(drawn, Kinds(rewards));
        Assert.Equal(4, m.GetFlipCount());
        Assert.Equal(4, posts.Posts.Count);
        // GetCards holds the rewards not yet drawn, so it is empty after four flips and a fifth
        // draw gives null. Reset deals anew and sets the flip count back to 0.
        Assert.Empty(m.GetCards());
        Assert.Null(m.DrawCardReward());
        m.Reset();
        Assert.Equal(0, m.GetFlipCount());
        Assert.Equal(4, m.GetCards().Count);
    }

    [Fact]
    public void Dealt_amounts_come_from_the_row_of_the_card_size()
    {
        using var h = new GameHost();
        using var tables = new RewardTables().Diamonds(RewardTables.Diamond(1, 0, 0.5f, 0.5f)).Gold(RewardTables.GoldRow(1, 0, 0, 30, 30));
        Engine.Core.EngineRandom.Source = new RangeProbe();
        var m = Model(h, Row(new[] { -1, -1, -1, -1 }, new[] { -1, -1, -1, -1 }, Gold, Diamond, Diamond, Diamond));
        m.Reset();
        // Slots 2 and 4 are large by the flags in Row, hence 10 there against 0.5 for the normal
        // diamond in slot 3.
        Assert.Equal(new[] { 30, 10, 0.5, 10 }, m.GetCards().Select(c => c.amount));
    }

    /// <summary>
    /// Without a level row the game goes on: four normal diamonds are dealt and can be drawn, and
    /// the error log tells of the gap.
    /// </summary>
    [Fact]
    public void A_missing_level_row_deals_normal_diamond_cards_and_logs_it()
    {
        using var h = new GameHost();
        using var tables = new RewardTables().Diamonds(RewardTables.Diamond(1, 0)).Gold(RewardTables.GoldRow(1, 0, 0));
        Engine.Core.EngineRandom.Source = new RangeProbe();
        var m = Model(h, null);
        m.Reset();
        Assert.Equal("d,d,d,d", Kinds(m.GetCards()));
        Assert.NotNull(m.DrawCardReward());
        Assert.NotEmpty(h.Errors);
    }

    /// <summary>
    /// Steps just long enough for the window to exist; the deal is still running and input is
    /// locked on return.
    /// </summary>
    private static ComGetBigWinUI OpenWindow(RewardWindows w)
    {
        UIMgr.OpenUI<ComGetBigWinUICtrl>(null);
        w.Seconds(0.05f);
        var ui = RewardWindows.Ctrl<ComGetBigWinUICtrl>("ComGetBigWinUICtrl").ui;
        Assert.NotNull(ui);
        Assert.NotNull(ui.View);
        return ui;
    }

    /// <summary>
    /// Returns the window once the deal has ended, about 2.45 seconds after opening, when cards can
    /// be clicked.
    /// </summary>
    private static ComGetBigWinUI Dealt(RewardWindows w)
    {
        var ui = OpenWindow(w);
        w.Seconds(2.4f);
        Assert.False(ui.IsDealing);
        return ui;
    }

    /// <summary>
    /// Follows the deal by the clock. Face 1 is up and 0 is down: the cards are up at 0.05 seconds,
    /// down but still locked at 1.45, free to click at 2.45, and the close button is there at 3.55.
    /// </summary>
    [Fact]
    public void The_deal_shows_the_rewards_face_up_locks_input_and_turns_them_down_at_the_flop_label()
    {
        using var w = new RewardWindows();
        var ui = OpenWindow(w);
        var cards = ui.View!.cards;
        var dealt = ui.Model!.GetCards();
        Assert.All(cards, c => Assert.Equal(1, c!.face!.SelectedIndex));
        for (int k = 0; k < 4; k++)
        {
            var gold = dealt[k].type == RewardType.Gold;
            int decimals = gold ? GoldRewardMgr.Instance.GetPrecision() : DiamondRewardMgr.Instance.GetPrecision();
            // The two kinds of reward have their own precision, so the text must be formatted by
            // the manager of its kind.
            Assert.Equal(UIUtil.FormatDouble(dealt[k].amount, decimals), cards[k]!.amountText!.Text);
            Assert.Equal(k, cards[k]!.Slot);
        }
        Assert.True(InteractionCtrl.Instance!.IsLocked);
        Assert.False(ui.View.btnClose!.Visible);
        w.Seconds(1.4f);
        Assert.All(cards, c => Assert.Equal(0, c!.face!.SelectedIndex));
        Assert.True(InteractionCtrl.Instance.IsLocked);
        w.Seconds(1f);
        Assert.False(InteractionCtrl.Instance.IsLocked);
        Assert.False(ui.View.btnClose.Visible);
        w.Seconds(1.1f);
        Assert.True(ui.View.btnClose.Visible);
    }

    [Fact]
    public void A_card_not_paid_for_stays_down_and_closing_untouched_shows_the_flop_interstitial()
    {
        using var w = new RewardWindows();
        var ui = Dealt(w);
        var card = ui.View!.cards[2]!;
        w.Click(card);
        Assert.Equal(new[] { RewardAdverts.FlopVideo }, w.Videos);
        w.Seconds(1f);
        // The refused video costs nothing: the card stays down and clickable, and the model has
        // drawn no reward.
        Assert.False(card.IsTurned);
        Assert.True(card.Touchable);
        Assert.Equal(0, ui.Model!.GetFlipCount());
        // The chest does not close the window while cards are still down.
        w.Click(ui.View.chestArea);
        Assert.True(RewardWindows.IsOpen("ComGetBigWinUI"));
        w.Click(ui.View.btnClose);
        Assert.False(RewardWindows.IsOpen("ComGetBigWinUI"));
        Assert.Equal(new[] { RewardAdverts.FlopInterstitial }, w.Interstitials);
    }

    [Fact]
    public void Turned_cards_pay_the_drawn_reward_when_their_flight_lands_and_the_chest_then_opens_the_extra_diamonds()
    {
        using var w = new RewardWindows();
        var ui = Dealt(w);
        RewardWindows.VideosSucceed = true;
        var cards = ui.View!.cards;
        for (int k = 0; k < 4; k++)
        {
            // Cards are turned from the last slot to the first, against the deal order, while the
            // flip count still runs 1 to 4.
            var card = cards[3 - k]!;
            double diamonds = PlayerData.Instance.GetDiamonds();
            float gold = PlayerData.Instance.GoldCoin;
            w.Click(card);
            Assert.True(InteractionCtrl.Instance!.IsLocked);
            // After 0.45 seconds the card is up, its reward is drawn and input is free, but the
            // balances are unchanged; they move in the next second, when the flight lands.
            w.Seconds(0.45f);
            Assert.Equal(k + 1, ui.Model!.GetFlipCount());
            Assert.Equal(k + 1, ui.View.progress!.Value);
            var reward = card.Drawn!;
            Assert.Equal(1, card.face!.SelectedIndex);
            Assert.False(card.Touchable);
            Assert.False(InteractionCtrl.Instance.IsLocked);
            Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
            Assert.Equal(gold, PlayerData.Instance.GoldCoin);
            // On the fourth card the chest is left alone, since with all cards turned a click
            // would close the window before the payment is checked.
            if (k < 3) w.Click(ui.View.chestArea);
            Assert.True(RewardWindows.IsOpen("ComGetBigWinUI"));
            w.Seconds(1f);
            // Gold is credited in whole coins, the fraction cut: 30.7 would add 30.
            if (reward.type == RewardType.Gold) Assert.Equal(gold + (float)Math.Truncate(reward.amount), PlayerData.Instance.GoldCoin);
            else Assert.Equal(diamonds + reward.amount, PlayerData.Instance.GetDiamonds(), 9);
        }
        Assert.True(ui.IsAllTurned);
        w.Click(ui.View.chestArea);
        Assert.False(RewardWindows.IsOpen("ComGetBigWinUI"));
        Assert.Empty(w.Interstitials);
        w.Seconds(0.1f);
        Assert.True(RewardWindows.IsOpen("ComGetExtraDiamondUI"));
        Assert.True(w.Errors.Count == 0, string.Join("\n", w.Errors));
    }

    /// <summary>
    /// Closes the window twice at awkward moments: during the deal, where only the lock has to go,
    /// and during a turn, where a reward is already earned.
    /// </summary>
    [Fact]
    public void Closing_mid_deal_or_mid_turn_releases_the_input_and_credits_the_watched_card()
    {
        using var w = new RewardWindows();
        OpenWindow(w);
        Assert.True(InteractionCtrl.Instance!.IsLocked);
        UIMgr.CloseUI("ComGetBigWinUICtrl", null);
        Assert.False(InteractionCtrl.Instance.IsLocked);

        var ui = Dealt(w);
        RewardWindows.VideosSucceed = true;
        double diamonds = PlayerData.Instance.GetDiamonds();
        float gold = PlayerData.Instance.GoldCoin;
        var card = ui.View!.cards[0]!;
        w.Click(card);
        // 0.1 seconds is well inside the turn, so the lock is still held and the flight has not
        // paid.
        w.Seconds(0.1f);
        Assert.True(InteractionCtrl.Instance.IsLocked);
        UIMgr.CloseUI("ComGetBigWinUICtrl", null);
        Assert.False(InteractionCtrl.Instance.IsLocked);
        // No time is stepped after the close, so the reward must be credited by the close itself.
        var reward = card.Drawn!;
        if (reward.type == RewardType.Gold) Assert.Equal(gold + (float)Math.Truncate(reward.amount), PlayerData.Instance.GoldCoin);
        else Assert.Equal(diamonds + reward.amount, PlayerData.Instance.GetDiamonds(), 9);
        // Only the untouched first opening showed one: a card watched mid-turn counts as turned.
        Assert.Equal(new[] { RewardAdverts.FlopInterstitial }, w.Interstitials);
        // No flight may be left over, or the same reward could be paid again on landing.
        Assert.Equal(0, RewardFlight.PendingCount);
    }
}
