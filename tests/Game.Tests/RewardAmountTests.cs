/*
 * Checks how reward amounts are drawn, credited and chosen from the table rows. Each test builds a
 * GameHost first, then sets the shared random source, the player's balances or the table rows, and
 * only then calls the reward managers or RewardCredit. Refused input is observed through the
 * host's error list, not through exceptions. Where a test replaces table rows, the tables are
 * declared after the host, so they are put back before the host is disposed.
 */
using System.Globalization;
using Engine.Core;
using ProjectApp;

namespace Game.Tests;

public sealed class RewardAmountTests
{
    /// <summary>
    /// Limits become whole steps of the last decimal before the draw. With precision 1, 0.25 is 2.5
    /// steps and rounds to 2, while 0.35 is 3.5 steps and rounds to 4, so amounts run from 0.2 to
    /// 0.4 and can pass the given limits slightly.
    /// </summary>
    public static TheoryData<int, float, float, int, int, double, double> Draws => new()
    {
        // precision, down, up, asked low, asked high (inclusive), lowest amount, highest amount
        { 2, 0.5f, 1.5f, 50, 150, 0.5, 1.5 },
        { 0, 3f, 3f, 3, 3, 3, 3 },
        { 1, 0.25f, 0.35f, 2, 4, 0.2, 0.4 },   // 2.5 and 3.5 round half to even
        { 2, 1.5f, 0.5f, 50, 150, 0.5, 1.5 },  // limits the wrong way round are ordered
        { 9, 1f, 2f, 1_000_000, 2_000_000, 1, 2 }, // precision clamped to 6
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void An_amount_is_a_uniform_whole_step_between_the_limits(int precision, float down, float up, int low, int high, double min, double max)
    {
        using var h = new GameHost();
        var probe = new RangeProbe();
        EngineRandom.Source = probe;
        // The upper limit is passed before the lower one. The probe answers with the low end of
        // the range until High is set, so the two calls give both extremes without any chance
        // involved.
        double lowest = DiamondRewardMgr.RandomAmount(up, down, precision);
        probe.High = true;
        double highest = GoldRewardMgr.RandomAmount(up, down, precision);
        // The integer draw excludes its upper bound, so the highest step needs one added: steps 50
        // to 150 must be asked for as 50 and 151.
        Assert.All(probe.Ranges, r => Assert.Equal((low, high + 1), r));
        Assert.Equal(min, lowest);
        Assert.Equal(max, highest);
        // An error is due exactly when the precision is out of range or the limits are reversed.
        // The last two rows log one, the first three must log none.
        Assert.Equal(precision is < 0 or > RewardAmount.MaxPrecision || down > up, h.Errors.Count > 0);
    }

    [Fact]
    public void A_drawn_amount_shows_with_its_decimals_and_gold_pays_its_whole_part()
    {
        using var h = new GameHost();
        h.NewPlayer();
        EngineRandom.Source = new RangeProbe();
        // Equal limits leave a single step, 127 tenths, so the result is 12.7 whatever the random
        // source answers.
        double amount = GoldRewardMgr.RandomAmount(12.7f, 12.7f, 1);
        Assert.Equal(12.7, amount);
        Assert.Equal(12.7.ToString("N1", CultureInfo.CurrentCulture), UIUtil.FormatDouble(amount, 1));
        float gold = PlayerData.Instance.GoldCoin;
        RewardCredit.Pay(RewardType.Gold, amount);
        // Gold drops the fraction, so 12.7 adds 12. Diamonds keep theirs, which is why the check
        // below compares to nine decimals instead of exactly.
        Assert.Equal(gold + 12, PlayerData.Instance.GoldCoin);
        double diamonds = PlayerData.Instance.GetDiamonds();
        RewardCredit.Pay(RewardType.Diamond, 0.37);
        Assert.Equal(diamonds + 0.37, PlayerData.Instance.GetDiamonds(), 9);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-5.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_broken_amount_is_refused_and_logged_without_touching_the_balances(double amount)
    {
        using var h = new GameHost();
        h.NewPlayer();
        double diamonds = PlayerData.Instance.GetDiamonds();
        RewardCredit.Pay(RewardType.Diamond, amount);
        RewardCredit.Pay(RewardType.Gold, amount);
        Assert.Equal(diamonds, PlayerData.Instance.GetDiamonds());
        // One error for each of the two refused payments.
        Assert.Equal(2, h.Errors.Count);
    }

    public static TheoryData<double, int> DiamondRows => new()
    {
        { 0, 1 },     // the first threshold is met exactly
        { 150, 3 },   // two rows of threshold 100: the later one wins
        { 9999, 4 },
        { -1, 4 },    // below every threshold: the last row, not the first
    };

    [Theory]
    [MemberData(nameof(DiamondRows))]
    public void The_diamond_row_is_the_last_whose_threshold_the_balance_reaches(double balance, int id)
    {
        using var h = new GameHost();
        using var tables = new RewardTables().Diamonds(
            RewardTables.Diamond(1, 0), RewardTables.Diamond(2, 100), RewardTables.Diamond(3, 100), RewardTables.Diamond(4, 500));
        h.NewPlayer().SetDiamonds(balance);
        // With thresholds 0, 100, 100 and 500, a balance of 150 reaches the first three rows and
        // the last of these, row 3, is taken.
        Assert.Equal(id, DiamondRewardMgr.Instance.GetCurrentVO()!.id);
    }

    [Theory]
    [InlineData(5000f, 5.0, 1)]   // rich in gold, poor in diamonds: the earlier row
    [InlineData(5000f, 50.0, 2)]
    [InlineData(10f, 50.0, 1)]
    public void A_gold_row_applies_only_when_both_its_thresholds_are_met(float gold, double diamonds, int id)
    {
        using var h = new GameHost();
        using var tables = new RewardTables().Gold(RewardTables.GoldRow(1, 0, 0), RewardTables.GoldRow(2, 1000, 10));
        var player = h.NewPlayer();
        player.SetGold(gold);
        player.SetDiamonds(diamonds);
        // Row 2 needs 1000 gold and 10 diamonds. 5000 gold with 5 diamonds fails the second
        // condition and falls back to row 1.
        Assert.Equal(id, GoldRewardMgr.Instance.GetCurrentVO()!.id);
    }

    [Fact]
    public void Every_draw_uses_the_current_row_and_large_cards_its_integer_columns()
    {
        using var h = new GameHost();
        // Lower and upper limits are equal in each row, so the drawn value tells which row was
        // used: 1 for the first diamond row, 2 for the second.
        using var tables = new RewardTables()
            .Diamonds(RewardTables.Diamond(1, 0, 1, 1, 0), RewardTables.Diamond(2, 100, 2, 2, 1))
            .Gold(RewardTables.GoldRow(1, 0, 0, 7, 7));
        var player = h.NewPlayer();
        EngineRandom.Source = new RangeProbe();
        var d = DiamondRewardMgr.Instance;
        Assert.Equal(new[] { 1.0, 1, 1, 1, 1 }, new[] { d.GetRandomDiamond(), d.GetFlopAmount(false), d.GetExtraDiamond(), d.GetProgressDiamond(), d.GetTimeLimitedDiamond() });
        // Large cards ignore the limits given above and use the fixed 10 to 20 that the row
        // builder sets; the probe answers with the low end.
        Assert.Equal(10, d.GetFlopAmount(true));
        Assert.Equal(0, d.GetPrecision());
        // Reaching 100 diamonds must switch to the second row with no refresh call in between.
        player.SetDiamonds(100);
        Assert.Equal(2, d.GetRandomDiamond());
        Assert.Equal(1, d.GetPrecision());
        Assert.Equal(7, GoldRewardMgr.Instance.GetFlopAmount(false));
        Assert.Equal(100, GoldRewardMgr.Instance.GetFlopAmount(true));
    }

    [Fact]
    public void Without_rows_every_amount_is_zero_and_logged()
    {
        using var h = new GameHost();
        // Calling these without arguments empties the tables.
        using var tables = new RewardTables().Diamonds().Gold();
        h.NewPlayer();
        Assert.Equal(0, DiamondRewardMgr.Instance.GetRandomDiamond());
        Assert.Equal(0, GoldRewardMgr.Instance.GetRandomGold());
        Assert.Equal(0, DiamondRewardMgr.Instance.GetPrecision());
        // Three reads leave two errors, so a read on an empty table does not always add one.
        Assert.Equal(2, h.Errors.Count);
    }
}
