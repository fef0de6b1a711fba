/*
 * Loads small made-up skin tables into a ComGiftModel through GiftFixture and checks how fragments
 * are counted, stored and given as rewards. Load builds the model, Rules replaces the reward rules
 * held by the shared HeroSkinPuzzleMgr, and a test then adds fragments or asks for a random
 * reward. Counts persist in PrefsUtil, so loading again with the same skin reads back what was
 * stored.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>Skin fragments: counts, progress, the reward rules and the pick of a fragment reward.</summary>
public sealed class SkinPuzzleTests : IDisposable
{
    private readonly GiftFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static HeroSkinVO Skin(int id, int game, int pieces) => new() { id = id, gameId = game, skinRes = "skin_" + id, skinName = "Skin " + id, puzzleNumber = pieces };

    private ComGiftModel Load(params HeroSkinVO[] skins) => _f.Load(Array.Empty<GiftRedeemVO>(), null, skins);

    /// <summary>
    /// Rule ids are numbered from 1 in the order given. Down and Up bound the reward as a
    /// percentage of the skin's fragments.
    /// </summary>
    private static void Rules(params (int Progress, int Down, int Up, int Weight)[] rules) =>
        HeroSkinPuzzleMgr.Instance.SetRules(rules.Select((r, i) => new HeroSkinPuzzleRule(i + 1, r.Progress, r.Down, r.Up, r.Weight)));

    [Fact]
    public void Fragments_are_capped_at_the_whole_skin_stored_and_read_back()
    {
        var p = Load(Skin(101, 1, 7)).Puzzles[0];
        p.AddCount(3);
        // 3 of 7 fragments is 42.86 percent, cut to 42 and not rounded up.
        Assert.Equal(42, p.GetProgressPercent());
        p.AddCount(10);
        Assert.Equal(7, p.count);
        Assert.Equal(7, PrefsUtil.GetInt("Gift_puzzleCount:101:1", 0));
        // A negative amount changes nothing, so fragments cannot be taken away by this call.
        p.AddCount(-2);
        Assert.Equal(7, p.count);
        Assert.Equal(7, Load(Skin(101, 1, 7)).Puzzles[0].count);
    }

    [Fact]
    public void A_damaged_count_or_a_skin_of_no_fragments_is_logged_and_read_in_range()
    {
        PrefsUtil.SetInt("Gift_puzzleCount:101:1", 500);
        PrefsUtil.SetInt("Gift_puzzleCount:102:1", -4);
        var m = Load(Skin(101, 1, 7), Skin(102, 1, 7), Skin(103, 1, 0));
        Assert.Equal(new[] { 7, 0, 0 }, m.Puzzles.Select(p => p.count));
        Assert.Equal(100, m.Puzzles[2].GetProgressPercent());
        // Loading corrects the count in memory only: the model reads 7 while the stored 500 stays
        // as it was.
        Assert.Equal(500, PrefsUtil.GetInt("Gift_puzzleCount:101:1", 0));
        Assert.Equal(3, _f.Host.Errors.Count);
    }

    /// <summary>
    /// With marks 10 and 30, 5 percent reaches neither, and the result falls to the last rule, 30,
    /// not to the first.
    /// </summary>
    public static TheoryData<int[], int, int?> RuleCases => new()
    {
        // rule progress marks, percent, expected mark (null: no rule)
        { new[] { 0, 30, 60 }, 45, 30 },
        { new[] { 0, 30, 60 }, 60, 60 },
        { new[] { 0, 30, 60 }, 0, 0 },
        { new[] { 10, 30 }, 5, 30 },
        { Array.Empty<int>(), 50, null },
    };

    [Theory, MemberData(nameof(RuleCases))]
    public void The_rule_is_the_last_one_reached_or_the_last_one(int[] marks, int percent, int? mark)
    {
        Rules(marks.Select(m => (m, 1, 1, 1)).ToArray());
        Assert.Equal(mark, HeroSkinPuzzleMgr.Instance.GetRule(percent)?.puzzleProgress);
    }

    [Fact]
    public void Without_a_weighted_skin_the_reward_is_nothing()
    {
        var m = Load(Skin(101, 1, 5));
        // 5 of 5 is 100 percent, which selects the second rule. Its weight of 0 leaves no skin to
        // draw.
        m.Puzzles[0].AddCount(5);
        Rules((0, 10, 20, 100), (100, 0, 0, 0));
        Assert.Equal((0, null), m.PickRandomPuzzleReward());
    }

    [Theory]
    [InlineData(25, 2)]
    [InlineData(5, 0)]
    [InlineData(200, 20)]
    public void A_reward_is_its_share_of_the_skin_truncated(int pieces, int expected)
    {
        var m = Load(Skin(101, 1, pieces));
        // Equal bounds fix the share at 10 percent: 25 fragments give 2.5, cut to 2, and 5 give
        // 0.5, cut to 0. Even then the skin is returned with the count.
        Rules((0, 10, 10, 100));
        var (count, puzzle) = m.PickRandomPuzzleReward();
        Assert.Equal(expected, count);
        Assert.Same(m.Puzzles[0], puzzle);
    }

    [Fact]
    public void Only_skins_with_a_weight_are_picked()
    {
        var m = Load(Skin(101, 1, 10), Skin(102, 1, 10));
        m.Puzzles[0].AddCount(10);
        Rules((0, 10, 10, 50), (100, 0, 0, 0));
        // The pick is random, so it is repeated; the finished skin 101 has weight 0 and must not
        // turn up in 20 draws.
        for (int i = 0; i < 20; i++) Assert.Same(m.Puzzles[1], m.PickRandomPuzzleReward().Puzzle);
    }

    [Fact]
    public void Skin_games_are_each_gift_game_once_in_table_order()
    {
        var m = Load(Skin(201, 2, 5), Skin(101, 1, 5), Skin(301, 3, 5), Skin(202, 2, 5));
        Assert.Equal(new[] { 2, 1 }, m.GetSkinGames().Select(g => g.id));
        Assert.Equal(new[] { 201, 202 }, m.GetPuzzlesByGame(2).Select(p => p.id));
        m.AddPuzzleCount(202, 3);
        // An id that matches no skin must be ignored without an exception.
        m.AddPuzzleCount(999, 3);
        Assert.Equal(3, m.GetPuzzlesByGame(2)[1].count);
    }
}
