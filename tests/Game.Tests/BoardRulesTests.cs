/*
 * Pins the rules of the 5 by 5 merge board: how new tile powers are drawn, how minimum and maximum
 * move, how gifts are rolled and placed, and when gold, energy and timed rewards are given. Most
 * tests build a model through the host without loading stored data, then set its fields by hand.
 * Random results are forced with a scripted source, whose draw counters also prove how many draws
 * a rule consumed, or seeded when a distribution is checked. Messages are seen through recorders,
 * which have to exist before the call that posts.
 */
using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class BoardRulesTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each case gets
    /// its own host and Dispose ends it before the next one in this class starts.
    /// </summary>
    private readonly GameHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The probability sits on the first level only, which is the one a new player's gift rolls use
    /// here. NewPlayer has to receive these rows before RollGiftCount is called.
    /// </summary>
    private static LevelVO[] Rows(int giftProbability) =>
        new[] { new LevelVO { id = 1, index = 0, score = 100, randomRewardNumberProbability = giftProbability }, new LevelVO { id = 5, index = 1, score = -1 } };

    // ---- new tiles ----

    public static TheoryData<int[], float, int> WeightDraws => new()
    {
        // weights, draw as a fraction of the sum, index picked
        { new[] { 2500, 5000, 2500 }, 0f, 0 },
        { new[] { 2500, 5000, 2500 }, 0.2499f, 0 },
        { new[] { 2500, 5000, 2500 }, 0.25f, 1 },
        { new[] { 2500, 5000, 2500 }, 0.7499f, 1 },
        { new[] { 2500, 5000, 2500 }, 0.75f, 2 },
        { new[] { 2500, 5000, 2500 }, 1f, 2 },
        { new[] { 1, 0, 0 }, 0.999f, 0 },
        { new[] { 1, 0, 0 }, 1f, 2 },       // a draw of exactly the sum takes the last place, zero weight or not
        { new[] { 0, 0, 1 }, 0f, 2 },
        { new[] { 0, 3, 0 }, 0.5f, 1 },
        { new[] { 0, 0, 0 }, 0f, 2 },
    };

    /// <summary>
    /// The draw is a fraction of the weight sum, and a range's upper end belongs to the next index.
    /// With 2500, 5000, 2500 the sum is 10000: 0.2499 gives 2499 and index 0, while 0.25 gives 2500
    /// and index 1, so the power is 4 + 1 = 5.
    /// </summary>
    [Theory, MemberData(nameof(WeightDraws))]
    public void NewTilePowerIsMinPowerPlusTheWeightedIndex(int[] weights, float draw, int index)
    {
        var m = _h.NewModel();
        m.powerWeights = weights.ToList();
        m.SetMinPower(4);
        _h.Script(fractions: new[] { draw });
        Assert.Equal(4 + index, m.RandomNewPower());
    }

    [Fact]
    public void NewTilePowersFollowTheWeights()
    {
        var m = _h.NewModel();
        m.powerWeights = new List<int> { 2500, 5000, 2500 };
        m.SetMinPower(3);
        // A fixed seed makes the run repeatable. Out of 20000 draws 5000, 10000 and 5000 are
        // expected; the standard deviation is about 61 for the outer counts and 71 for the middle
        // one, so the bands are more than six deviations wide on either side.
        EngineRandom.InitState(1234);
        var counts = new int[3];
        // Subtracting the minimum turns the power back into its weight index; a power outside 3 to
        // 5 would fail here with an index error.
        for (int i = 0; i < 20000; i++) counts[m.RandomNewPower() - 3]++;
        Assert.InRange(counts[0], 4600, 5400);
        Assert.InRange(counts[1], 9500, 10500);
        Assert.InRange(counts[2], 4600, 5400);
    }

    public static TheoryData<int[], int[], int> IntegerWeightDraws => new()
    {
        // weights, integer draws from 1 to the total, index picked
        { new[] { 2, 0, 3 }, new[] { 1 }, 0 },
        { new[] { 2, 0, 3 }, new[] { 2 }, 0 },
        { new[] { 2, 0, 3 }, new[] { 3 }, 2 },    // a zero weight owns no draw
        { new[] { 2, 0, 3 }, new[] { 5 }, 2 },
        { new[] { 0, 7 }, new[] { 7 }, 1 },
        { new[] { 0, 0 }, Array.Empty<int>(), -1 },
        { Array.Empty<int>(), Array.Empty<int>(), -1 },
    };

    /// <summary>
    /// Unlike the tile draw above, this pick works on whole numbers starting at 1. Weights 2, 0, 3
    /// give index 0 the draws 1 and 2, and index 2 the draws 3 to 5.
    /// </summary>
    [Theory, MemberData(nameof(IntegerWeightDraws))]
    public void TheIntegerWeightPickUsesConsecutiveRanges(int[] weights, int[] draws, int index)
    {
        var script = _h.Script(draws);
        Assert.Equal(index, WeightRandom.Pick(weights));
        // When the total is zero the pick answers -1 without touching the random source, which the
        // empty draw lists verify through this count.
        Assert.Equal(draws.Length, script.IntDraws);
    }

    [Fact]
    public void WithoutWeightsANewTileGetsTheMinimumAndTheFaultIsReported()
    {
        var m = _h.NewModel();
        // An empty list leaves nothing to pick from; the model falls back to the minimum power and
        // logs an error instead of throwing.
        m.powerWeights = new List<int>();
        m.SetMinPower(1);
        Assert.Equal(1, m.RandomNewPower());
        Assert.Contains(_h.Errors, e => e.StartsWith("[GameModel]RandomNewPower", StringComparison.Ordinal));
    }

    // ---- minimum and maximum ----

    [Theory]
    [InlineData(1, 11, 12, 8, 4, true)]   // the maximum rises past numberMax: the minimum follows
    [InlineData(1, 11, 11, 8, 1, false)]  // not above the maximum: nothing moves
    [InlineData(1, 11, 5, 8, 1, false)]
    [InlineData(6, 11, 12, 8, 6, true)]   // a minimum above the target stays
    [InlineData(1, 3, 4, 8, 1, true)]     // the target is never below 1
    public void SetPowerRaisesTheMinimumButNeverLowersIt(int min, int max, int power, int numberMax, int expectedMin, bool raised)
    {
        // The target minimum is the new maximum less numberMax, but at least 1, and it is applied
        // only if it is higher than the current one. First row: 12 - 8 = 4 lifts 1 to 4. Fourth
        // row: 4 is below 6, so 6 stays. Last row: 4 - 8 = -4 becomes 1.
        var m = _h.NewModel();
        m.numberMax = numberMax;
        m.SetMinPower(min);
        m.maxPower = max;
        // The result tells whether the maximum rose, not whether the cell was written: placing 11
        // when the maximum is 11 returns false.
        Assert.Equal(raised, m.SetPower(new GridPos(2, 2), power));
        Assert.Equal(expectedMin, m.minPower);
        Assert.Equal(expectedMin, PrefsUtil.GetInt(GameModel.MinPowerKey, -1));
        Assert.Equal(Math.Max(max, power), m.maxPower);
    }

    [Fact]
    public void RecomputingFromALowerBoardKeepsTheMinimum()
    {
        // The maximum follows the board down to 3, whereas the minimum is one-way: 3 - 2 = 1 is
        // below 7, so 7 is kept.
        var m = _h.NewModel();
        m.numberMax = 2;
        m.SetMinPower(7);
        for (int x = 0; x < 5; x++)
        for (int y = 0; y < 5; y++)
            m.grid[x, y] = new GridValueData(3, false);
        m.ComputeMaxPower();
        Assert.Equal(3, m.maxPower);
        Assert.Equal(7, m.minPower);
    }

    [Fact]
    public void CellsOutsideTheBoardAreLeftAlone()
    {
        var m = _h.NewModel();
        // A copy of the array is needed, because comparing the grid with itself would pass even
        // after a stray write.
        var before = (GridValueData[,])m.grid.Clone();
        Assert.Equal(-1, m.GetPower(new GridPos(5, 0)));
        Assert.Equal(-1, m.GetPower(new GridPos(0, -1)));
        // Outside the board a read answers -1, SetPower answers false, and SetCell returns
        // nothing, so only the unchanged grid shows that it was ignored. The coordinates cover
        // both ends of both axes.
        Assert.False(m.SetPower(new GridPos(-1, 2), 99));
        m.SetCell(new GridPos(0, 5), new GridValueData(99, true));
        Assert.Equal(before, m.grid);
    }

    [Fact]
    public void SetPowerDropsTheGiftAndSetCellMovesIt()
    {
        var m = _h.NewModel();
        m.SetCell(new GridPos(1, 1), new GridValueData(2, true));
        Assert.True(m.GetCell(new GridPos(1, 1)).isGift);
        // Writing just a power replaces the whole cell with a plain one; a caller that wants to
        // keep the gift has to go through SetCell.
        m.SetPower(new GridPos(1, 1), 3);
        Assert.False(m.GetCell(new GridPos(1, 1)).isGift);
    }

    [Fact]
    public void AddPowerToAllKeepsPowersWithinOneTo300AndKeepsGifts()
    {
        // Results are clamped, not rejected: 299 + 5 stops at 300 and 300 - 400 stops at 1. The
        // gift flag has to survive the clamped case as well.
        var m = _h.NewModel();
        m.SetCell(new GridPos(0, 0), new GridValueData(299, true));
        m.SetCell(new GridPos(1, 0), new GridValueData(1, false));
        m.AddPowerToAll(5);
        Assert.Equal(new GridValueData(300, true), m.GetCell(new GridPos(0, 0)));
        Assert.Equal(6, m.GetPower(new GridPos(1, 0)));
        m.AddPowerToAll(-400);
        Assert.Equal(1, m.GetPower(new GridPos(0, 0)));
    }

    [Fact]
    public void AllSamePowerHoldsUntilOneCellDiffers()
    {
        var m = _h.NewModel();
        for (int x = 0; x < 5; x++)
        for (int y = 0; y < 5; y++)
            m.grid[x, y] = new GridValueData(4, false);
        Assert.True(m.IsAllSamePower());
        // The differing cell is the last corner, so a scan that stops early would miss it. The
        // write goes straight to the array, past SetPower and its update of the maximum.
        m.grid[4, 4].power = 5;
        Assert.False(m.IsAllSamePower());
        Assert.Equal(4, m.GetMinPowerOnBoard());
    }

    // ---- gifts ----

    public static TheoryData<int, int, int[], int, bool, int> GiftRolls => new()
    {
        // probability, removed tiles, integer draws, free claims stored, gift on board, gifts
        { 50, 3, new[] { 50, 51, 0 }, 0, false, 2 },   // a draw up to the probability wins
        { 0, 2, new[] { 0, 1 }, 0, false, 1 },         // probability 0 still wins on a draw of 0
        { 100, 4, new[] { 100, 100, 0, 37 }, 0, false, 4 },
        { 10, 2, new[] { 11, 90 }, 0, false, 0 },
        { 10, 2, new[] { 11, 90 }, 3, false, 1 },      // none won, a free claim left, none on the board: one
        { 10, 2, new[] { 11, 90 }, 3, true, 0 },       // ... but not while a gift is on the board
        { 10, 2, new[] { 5, 90 }, 3, true, 1 },        // a won gift is never changed by the free rule
        { 50, 0, Array.Empty<int>(), 1, false, 1 },    // no removed tile: 0 unless the free rule gives 1
        { 50, 0, Array.Empty<int>(), 0, false, 0 },
    };

    /// <summary>
    /// Each removed tile costs one draw, and a draw at or below the probability wins. With
    /// probability 50 the draws 50, 51, 0 give two gifts. The free claim adds one only when no draw
    /// won, a claim is left and the board holds no gift.
    /// </summary>
    [Theory, MemberData(nameof(GiftRolls))]
    public void GiftCountRollsOncePerRemovedTileWithTheFreeClaimRule(int probability, int removed, int[] draws, int free, bool giftOnBoard, int expected)
    {
        _h.NewPlayer(Rows(probability));
        PrefsUtil.SetInt(GameModel.FreeRewardCountKey, free);
        var m = _h.NewModel();
        if (giftOnBoard) m.SetCell(new GridPos(3, 3), new GridValueData(1, true));
        var script = _h.Script(draws);
        Assert.Equal(expected, m.RollGiftCount(removed));
        // The draw count equals the removed tiles even when the free rule decides the result, so
        // that rule uses no randomness of its own.
        Assert.Equal(removed, script.IntDraws);
    }

    [Fact]
    public void WithoutAStoredFreeCountTheTableDefaultApplies()
    {
        _h.NewPlayer(Rows(0));
        // Nothing is stored under the free count key, so the table value is used. The draw of 50
        // loses against probability 0, which leaves the free rule as the sole source of the one
        // gift.
        GlobalVOStatic.numberRewardFreeTimes = 3;
        var m = _h.NewModel();
        _h.Script(new[] { 50 });
        Assert.Equal(1, m.RollGiftCount(1));
        // The same model now gives 0, so the default is read at each roll and the first roll
        // stored no remaining count; a stored 2 would have given a gift again.
        GlobalVOStatic.numberRewardFreeTimes = 0;
        _h.Script(new[] { 50 });
        Assert.Equal(0, m.RollGiftCount(1));
    }

    public static TheoryData<int, int, float[], string> Placements => new()
    {
        // remaining (chain length - 1), gifts, coin fractions (above 0.5 is heads), pattern over new tiles
        { 3, 0, Array.Empty<float>(), "..." },
        { 3, 3, Array.Empty<float>(), "GGG" },
        { 3, 1, new[] { 0.9f }, "G.." },
        { 3, 1, new[] { 0.1f, 0.5f }, "..G" },          // once the tiles left equal the gifts left, each is a gift
        { 4, 2, new[] { 0.2f, 0.7f, 0.3f }, ".G.G" },
        { 2, 1, new[] { 0.1f }, ".G...." },              // tiles beyond the chain (low tiles removed) get none left
        { 1, 1, Array.Empty<float>(), "G..." },
    };

    /// <summary>
    /// A coin is tossed only while some gifts, but fewer than the chain tiles left, remain. For 4
    /// tiles and 2 gifts: 0.2 is a miss, 0.7 places one, 0.3 is a miss, and the last tile takes the
    /// last gift without a toss. Exactly 0.5 counts as a miss.
    /// </summary>
    [Theory, MemberData(nameof(Placements))]
    public void GiftPlacementFollowsTheCoinUntilOnlyGiftsCanBePlaced(int remaining, int gifts, float[] coins, string pattern)
    {
        var script = _h.Script(fractions: coins);
        var placement = new GiftPlacement(remaining, gifts);
        // The pattern's length sets how many times Next is called, once per new tile in order; its
        // letters play no part until the comparison.
        var got = string.Concat(pattern.Select(_ => placement.Next() ? 'G' : '.'));
        Assert.Equal(pattern, got);
        Assert.Equal(coins.Length, script.FloatDraws);
    }

    /// <summary>
    /// Runs 20 seeded placements for each combination of chain tiles, gifts and extra tiles. Gifts
    /// never exceed the chain tiles here, since a larger number could not be placed one per tile.
    /// </summary>
    [Fact]
    public void GiftPlacementPlacesEveryRolledGift()
    {
        EngineRandom.InitState(99);
        for (int remaining = 1; remaining <= 24; remaining++)
        for (int gifts = 0; gifts <= remaining; gifts++)
        for (int extra = 0; extra <= 3; extra++)
        for (int run = 0; run < 20; run++)
        {
            var placement = new GiftPlacement(remaining, gifts);
            int placed = 0;
            for (int t = 0; t < remaining + extra; t++) if (placement.Next()) placed++;
            Assert.Equal(gifts, placed);
            Assert.Equal(0, placement.GiftsLeft);
        }
    }

    // ---- exchange switch and rewards ----

    [Fact]
    public void WithTheExchangeOffTheBoardGivesNoRewardsAndKeepsStoredGifts()
    {
        var m = _h.NewModel(exchange: false);
        // Gold per tile and the chain limit are set so that the calls below would pay out with the
        // exchange on; the silence is then due to the switch alone.
        GameModel.MergeRewardGold = 5;
        m.mergeNumberLimit = 4;
        m.SetCell(new GridPos(0, 0), new GridValueData(2, true));
        var game = Recorder.OnGame(GameMsg.MergeGold, GameMsg.TimeLimitedReward);
        var script = _h.Script();
        Assert.False(m.IsGift(new GridPos(0, 0)));
        // The count reads the stored flags and ignores the switch, while IsGift respects it. That
        // is why the gift is visible again as soon as the exchange is turned back on.
        Assert.Equal(1, m.GiftCountOnBoard());
        Assert.False(m.HasEnergyReward(10));
        m.SendMergeGold(Vector2.One, 5);
        m.RollTimeLimitedReward(Vector2.One);
        Assert.Empty(game.Posts);
        Assert.Equal(0, script.IntDraws);
        Assert.True(m.GetCell(new GridPos(0, 0)).isGift);
        m.Exchange = true;
        Assert.True(m.IsGift(new GridPos(0, 0)));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(25, true)]
    public void EnergyIsEarnedFromTheChainLengthLimitOn(int chain, bool earns)
    {
        var m = _h.NewModel();
        // The limit itself already earns: a chain of 4 qualifies, one of 3 does not.
        m.mergeNumberLimit = 4;
        Assert.Equal(earns, m.HasEnergyReward(chain));
    }

    [Fact]
    public void MergeGoldIsTheChainLengthTimesTheGoldPerTile()
    {
        var m = _h.NewModel();
        GameModel.MergeRewardGold = 5;
        var game = Recorder.OnGame(GameMsg.MergeGold);
        // 6 tiles at 5 gold give 30; the third argument does not enter the amount.
        m.SendMergeGold(new Vector2(10, 20), 6, 99);
        var data = Assert.IsType<MergeGoldData>(Assert.Single(game.Args(GameMsg.MergeGold)));
        Assert.Equal(30, data.count);
        Assert.Equal(new Vector2(10, 20), data.screenPos);
    }

    [Theory]
    [InlineData(10, 10, false, true)]
    [InlineData(10, 11, false, false)]
    [InlineData(0, 0, false, true)]
    [InlineData(100, 0, true, false)]   // a time-limited diamond already on screen: no roll
    public void TimeLimitedRewardPostsWhenTheDrawIsWithinTheProbability(int probability, int draw, bool showing, bool posts)
    {
        // A draw equal to the probability still posts, so probability 0 posts on a draw of 0. In
        // the last row the draw would win, and only the diamond already showing holds the message
        // back.
        var m = _h.NewModel();
        GlobalVOStatic.timeLimitedRewardProbability = probability;
        // This flag is static and outlives a model, so each case sets it explicitly.
        GameModel.IsLimitDiamondShowing = showing;
        var game = Recorder.OnGame(GameMsg.TimeLimitedReward);
        _h.Script(new[] { draw });
        m.RollTimeLimitedReward(new Vector2(3, 4));
        Assert.Equal(posts ? new object?[] { new Vector2(3, 4) } : Array.Empty<object?>(), game.Args(GameMsg.TimeLimitedReward));
    }

    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(31, 30, true)]
    [InlineData(29, 30, false)]
    public void EnergyAtTheThresholdResetsAndOpensTheProgressReward(int energy, int needed, bool full)
    {
        // Reaching the threshold sets energy to 0 and drops the surplus: 31 of 30 leaves 0, not 1.
        // Below it, value, storage and popup stay as they were.
        var m = _h.NewModel();
        var popup = OpenCounter.Register(nameof(ComProgressDiamondUICtrl));
        m.EnergyNeeded = needed;
        m.SetEnergy(energy);
        // Recording starts after SetEnergy, so the list holds only what the check itself posts.
        var model = Recorder.OnModel(ModelMsg.EnergyChanged);
        m.CheckEnergyFull();
        Assert.Equal(full ? 0 : energy, m.energy);
        Assert.Equal(full ? 0 : energy, PrefsUtil.GetInt(GameModel.EnergyKey, -1));
        Assert.Equal(full ? new object?[] { 0 } : Array.Empty<object?>(), model.Args(ModelMsg.EnergyChanged));
        Assert.Equal(full ? 1 : 0, popup.Opens);
    }

    [Fact]
    public void AddEnergyStoresAndPostsTheNewTotal()
    {
        var m = _h.NewModel();
        var model = Recorder.OnModel(ModelMsg.EnergyChanged);
        m.AddEnergy(3);
        m.AddEnergy(4);
        // Listeners receive the running total, not the amount added: 3, then 3 + 4 = 7.
        Assert.Equal(new object?[] { 3, 7 }, model.Args(ModelMsg.EnergyChanged));
        Assert.Equal(7, PrefsUtil.GetInt(GameModel.EnergyKey, -1));
    }

    // ---- asset names ----

    [Theory]
    [InlineData(10, 10, 20)]
    [InlineData(10, 11, 10)]
    [InlineData(7, 7, 7)]
    [InlineData(8, 8, 18)]
    [InlineData(13, 20, 3)]
    [InlineData(20, 20, 20)]
    public void IconNumberByLastDigitAndHighestTile(int power, int maxPower, int number)
        => Assert.Equal(number, GameModel.IconNumber(power, maxPower));

    /// <summary>
    /// The skin depends on the last digit, with 0 read as 10: power 13 gives connect_3 and 20 gives
    /// connect_10.
    /// </summary>
    [Theory]
    [InlineData(20, "connect_10")]
    [InlineData(1, "connect_1")]
    [InlineData(13, "connect_3")]
    public void LineSkinByLastDigit(int power, string skin) => Assert.Equal(skin, _h.NewModel().GetLineSkin(power));
}
