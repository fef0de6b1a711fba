/*
 * Follows a merge from the release of the chain to the unlocking of the board. The tests draw on a
 * fixture board and check two stages: the model, the stored data and the lock right after Draw,
 * then the views, sounds, windows and messages as the fixture's clock runs on. UntilUnlocked moves
 * that clock to the end of the settlement, and durations are measured from the time noted at
 * release. The split matters for any change here: the model and the preferences are final at once,
 * while the screen catches up later.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class SettlementTests
{
    /// <summary>
    /// The numbers are powers of two, so 1 is the tile 2 and 3 is the tile 8. The array is written
    /// by rows and read as [y, x], while GridPos and the model's grid take x first. The single 4
    /// keeps the highest power above the 3 that the longest chains here reach, so no new minimum
    /// comes into play.
    /// </summary>
    private static int[,] Board() => new[,]
    {
        { 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 3 },
        { 1, 1, 1, 1, 1 },
        { 3, 2, 3, 2, 3 },
        { 2, 3, 2, 3, 4 },
    };

    /// <summary>A board whose top row holds five tiles of power 1 (the number 2).</summary>
    private static int[,] FiveInARow() => new[,]
    {
        { 1, 1, 1, 1, 1 },
        { 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 3 },
        { 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 4 },
    };

    /// <summary>
    /// Gives the time on the same clock as f.Now, hence the subtraction of the release time. First
    /// throws if the sound was not played.
    /// </summary>
    private static float FirstTime(BoardFixture f, string sound) => f.Sounds.First(s => s.Sound == sound).Time;

    [Fact]
    public void The_model_is_final_at_release_and_the_views_follow_on_the_timeline()
    {
        using var f = new BoardFixture(Board());
        var scores = new List<int>();
        f.Draw((0, 2), (1, 2), (2, 2), (3, 2));           // four 2s -> one 8 at (3, 2)
        float release = f.Now;
        // Model: the merged 8 stays at (3, 2); the three cells above each vanished cell fall one down; new 2s on top.
        Assert.Equal(3, f.Model.GetPower(new GridPos(3, 2)));
        for (int x = 0; x < 3; x++)
        {
            // In column 0 the 3 from row 1 falls to y = 2, the 2 from row 0 falls to y = 1, and a
            // new 1 fills y = 0.
            Assert.Equal(Board()[1, x], f.Model.GetPower(new GridPos(x, 2)));
            Assert.Equal(Board()[0, x], f.Model.GetPower(new GridPos(x, 1)));
            Assert.Equal(1, f.Model.GetPower(new GridPos(x, 0)));
        }
        Assert.True(f.Lock.IsLocked);
        // The grid is already stored while the board is still locked, so quitting during the
        // animation loses nothing of the merge.
        Assert.Equal(f.Model.grid, PrefsUtil.GetObject<GridValueData[,]>(GameModel.GridKey));

        float unlocked = f.UntilUnlocked() - release;
        float merge = FirstTime(f, "game_MergeNumber4") - release;
        // slides 3 x 0.1 s; the falls start with the score and the refill comes 0.3 s later (no low tiles, no energy)
        Assert.InRange(merge, 0.28f, 0.33f);
        Assert.InRange(unlocked, merge + 0.28f, merge + 0.33f);
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
        // Positions are compared exactly, so the views get another 0.3 s to come to rest after the
        // unlock.
        f.Seconds(0.3f);
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++)
            {
                var view = f.Grid.GetTileAt(new GridPos(x, y))!;
                Assert.Equal(f.Grid.GridToLocalPos(new GridPos(x, y)), view.Position);
                Assert.Equal(UIUtil.FormatPowerLabel(f.Model.GetPower(new GridPos(x, y))), view.title!.Text);
                Assert.Equal(1f, view.ScaleX, 3);
            }
    }

    [Fact]
    public void A_slide_fades_the_number_and_returns_the_view_to_the_pool_when_done()
    {
        using var f = new BoardFixture(Board());
        // Kept before the draw, because once the tile has merged the grid no longer gives this
        // view for the cell.
        var first = f.Grid.GetTileAt(new GridPos(0, 2))!;
        f.Draw((0, 2), (1, 2));
        f.Seconds(0.05f);
        Assert.InRange(first.title!.Alpha, 0.05f, 0.95f);
        // 0.05 s is half of a 0.1 s slide, where the number is partly faded; 0.13 s is past its
        // end.
        f.Seconds(0.08f);
        Assert.Null(first.Parent);
        // The alpha must be back at 1, or the next tile to take this view from the pool would show
        // no number.
        Assert.Equal(1f, first.title.Alpha);
    }

    [Fact]
    public void A_new_highest_tile_removes_the_tiles_below_the_new_minimum_and_refills_them()
    {
        var rows = new[,]
        {
            { 9, 9, 9, 9, 2 },
            { 2, 3, 4, 5, 6 },
            { 7, 8, 3, 4, 5 },
            { 6, 7, 8, 3, 4 },
            { 5, 6, 7, 8, 3 },
        };
        using var f = new BoardFixture(rows);
        GlobalVOStatic.probability = new[] { 1 };
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0));           // four 512s -> power 11, minimum 3
        float release = f.Now;
        // Power 9 is 512, and 4 x 512 = 2048 = 2 to the power 11.
        Assert.Equal(11, f.Model.maxPower);
        Assert.Equal(3, f.Model.minPower);
        // The index covers the 25 cells as x = i % 5 and y = i / 5, so 7 is (2, 1). The tiles of
        // power 2 at (4, 0) and (0, 1) are the ones that had to go.
        Assert.All(Enumerable.Range(0, 25), i => Assert.True(f.Model.grid[i % 5, i / 5].power >= 3));
        float unlocked = f.UntilUnlocked() - release;
        // slides 0.3, shrink wait 0.3, refill 0.3 after the falls start
        Assert.InRange(unlocked, 0.88f, 0.94f);
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
    }

    [Fact]
    public void A_gift_in_the_chain_is_cleared_and_opens_the_reward_windows_at_the_end()
    {
        // Row first, like the board: [2, 1] is the cell (1, 2), the second in the chain.
        var gifts = new bool[5, 5];
        gifts[2, 1] = true;
        using var f = new BoardFixture();
        f.SetBoard(Board(), gifts);
        f.Grid.BuildViews();
        var box = OpenCounter.Register(nameof(ComRewardBoxSpineUICtrl));
        var reward = OpenCounter.Register(nameof(ComGetRewardUICtrl));
        f.Draw((0, 2), (1, 2));
        // The gift leaves the model at release, but its windows wait for the end of the timeline.
        Assert.Equal(0, f.Model.GiftCountOnBoard());
        Assert.Equal(0, box.Opens);
        f.UntilUnlocked();
        Assert.Equal((1, 1), (box.Opens, reward.Opens));
    }

    [Fact]
    public void Falling_tiles_keep_their_gift_flags_and_rolled_gifts_land_on_new_tiles()
    {
        var gifts = new bool[5, 5];
        gifts[1, 0] = true;                                  // (0, 1) above the chain
        using var f = new BoardFixture();
        f.SetBoard(Board(), gifts);
        f.Grid.BuildViews();
        // With a probability of 50 the queued draws decide the rolls: 0 wins and 100 loses. They
        // must be queued before Draw, which settles the model, new gifts included.
        PlayerData.Instance.SetLevelRow(new LevelVO { randomRewardNumberProbability = 50 });
        f.Random.Ints.Enqueue(0);                            // one gift roll won (draw 0 of 0..100), one lost
        f.Random.Ints.Enqueue(100);
        f.Draw((0, 2), (1, 2), (2, 2));
        Assert.True(f.Model.grid[0, 2].isGift);              // fell from (0, 1) to (0, 2)
        Assert.False(f.Model.grid[0, 1].isGift);
        // gifts rolled: 2 chances, the first won; placed among the first new tiles in column order
        int newGifts = Enumerable.Range(0, 3).Count(x => f.Model.grid[x, 0].isGift);
        Assert.Equal(1, newGifts);
        f.UntilUnlocked();
        // The flag moved in the model at release; the view at the landing cell must show it once
        // the board has settled.
        Assert.True(f.Grid.GetTileAt(new GridPos(0, 2))!.gift!.Visible);
    }

    [Fact]
    public void A_long_chain_with_the_exchange_open_flies_energy_and_credits_it_once()
    {
        using var f = new BoardFixture(FiveInARow());
        var energy = Recorder.OnModel(ModelMsg.EnergyChanged);
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        float release = f.Now;
        float unlocked = f.UntilUnlocked() - release;
        // The whole list of posts is compared, so crediting 4 twice, or in four steps of 1, would
        // fail.
        Assert.Equal(new object?[] { 4 }, energy.Args(ModelMsg.EnergyChanged).ToArray());
        Assert.Equal(4, f.Model.energy);
        // slides 0.4, energy wait 1.4, refill 0.3 after the falls start
        Assert.InRange(unlocked, 2.08f, 2.14f);
        Assert.Contains(f.Sounds, s => s.Sound == "game_MergeNumber4");
    }

    [Fact]
    public void A_kill_right_after_the_release_keeps_the_merge_score_gold_and_energy_beside_its_board()
    {
        using var f = new BoardFixture(FiveInARow());
        // With a reward of zero the gold checks below would hold even if no gold were credited.
        Assert.True(GameModel.MergeRewardGold > 0);
        var posts = Recorder.OnModel(ModelMsg.TotalScoreChanged, ModelMsg.GoldChanged, ModelMsg.EnergyChanged);
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));      // five 2s -> one 8 (power 3), four diamonds
        var live = f.H.Host.Prefs;
        // Writes may still be under way after Draw; reading the file before they finish could show
        // an older state.
        live.WaitForWrites();

        // What a restart would read: the file as the release frame left it.
        var file = new Engine.Prefs.PrefStore(live.FilePath);
        Assert.Equal(live.GetString(GameModel.GridKey), file.GetString(GameModel.GridKey));
        // Read through a second store opened on the file, not from the live one's memory. The gold
        // is counted per tile in the chain, hence the factor 5.
        Assert.Equal(3, file.GetInt(PlayerData.TotalScoreKey, 0));
        Assert.Equal(5f * GameModel.MergeRewardGold, file.GetFloat(PlayerData.GoldCoinKey, 0));
        Assert.Equal(4, file.GetInt(GameModel.EnergyKey, 0));
        // The screens have not heard of it yet: they follow the timeline.
        Assert.Empty(posts.Posts);

        f.UntilUnlocked();
        f.Seconds(1f);
        // One post each with the full amount: the timeline only announces what was credited at
        // release.
        Assert.Equal(new object?[] { 3 }, posts.Args(ModelMsg.TotalScoreChanged));
        Assert.Equal(new object?[] { 5f * GameModel.MergeRewardGold }, posts.Args(ModelMsg.GoldChanged));
        Assert.Equal(new object?[] { 4 }, posts.Args(ModelMsg.EnergyChanged));
        live.Save();
        var settled = new Engine.Prefs.PrefStore(live.FilePath);
        // The stored totals are the same as at release. Had the timeline credited them again, the
        // score would be 6 and the energy 8.
        Assert.Equal((3, 5f * GameModel.MergeRewardGold, 4),
            (settled.GetInt(PlayerData.TotalScoreKey, 0), settled.GetFloat(PlayerData.GoldCoinKey, 0), settled.GetInt(GameModel.EnergyKey, 0)));
    }

    [Theory]
    [InlineData(2, "game_MergeNumber2")]
    [InlineData(3, "game_MergeNumber2")]
    [InlineData(4, "game_MergeNumber4")]
    [InlineData(5, "game_MergeNumber4")]
    public void The_merge_sound_follows_the_chain_length(int length, string sound)
    {
        var rows = Board();
        // The exchange is closed so that no energy flight takes part, even for the chain of five.
        using var f = new BoardFixture(rows, exchange: false);
        f.Draw(Enumerable.Range(0, length).Select(x => (x, 2)).ToArray());
        f.UntilUnlocked();
        // Single also fails when a chain plays both merge sounds or none. The sound changes
        // between 3 and 4 tiles.
        Assert.Equal(sound, f.SoundNames.Single(s => s.StartsWith("game_Merge")));
    }
}
