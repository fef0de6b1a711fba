/*
 * Exercises the path from stored preferences to a playable board and back. Each test writes
 * preferences and table values first, then launches a model, because loading reads them at that
 * moment; a restart followed by a second launch shows what was really stored. The guide step
 * chooses the branch: step 0 gives the fixed new-player board, a later step restores the stored
 * board or fills a fresh one if it is absent or unusable. Fresh boards are made predictable by
 * giving a single power all the weight.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>How the board is built at launch, stored after each change and read back after a restart.</summary>
public sealed class BoardStoreTests : IDisposable
{
    private readonly GameHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>The model as a launch builds it: registered, then the configuration-loaded hook.</summary>
    private TestGameModel Launch(int guideStep)
    {
        // Has to be stored before the hook below, since loading decides by this step which board
        // to build.
        PrefsUtil.SetInt(GameModel.GameGuideStepKey, guideStep);
        var m = _h.NewModel();
        ModuleMgr.Instance.NotifyConfigLoaded();
        return m;
    }

    /// <summary>
    /// The first index is x, so the outer arrays of the stored JSON are columns.
    /// </summary>
    private static GridValueData[,] Board(Func<int, int, GridValueData> cell)
    {
        var g = new GridValueData[GameModel.BoardWidth, GameModel.BoardHeight];
        for (int x = 0; x < GameModel.BoardWidth; x++)
        for (int y = 0; y < GameModel.BoardHeight; y++)
            g[x, y] = cell(x, y);
        return g;
    }

    private static string StoredText => PrefsUtil.GetString(GameModel.GridKey);

    [Fact]
    public void TheStoredTextIsTheSharedJsonOfTheGridColumnsFirst()
    {
        var m = Launch(1);
        // Powers count up along y first: (0,0) is 1 with a gift, as 0 is divisible by 3, and (0,1)
        // is 2 without one. The expected text start therefore also fixes the column order.
        m.grid = Board((x, y) => new GridValueData(x * 5 + y + 1, (x + y) % 3 == 0));
        m.grid[4, 4] = new GridValueData(300, false);
        m.SaveGrid();
        Assert.Equal(SerializeUtil.ToJson(m.grid), StoredText);
        Assert.StartsWith("[[{\"power\":1,\"isGift\":true},{\"power\":2,\"isGift\":false},", StoredText, StringComparison.Ordinal);
        Assert.Equal(m.grid, PrefsUtil.GetObject<GridValueData[,]>(GameModel.GridKey));
    }

    [Fact]
    public void ABoardWithTheGuideDoneSurvivesARestartWithItsGifts()
    {
        var m = Launch(1);
        // Powers run from 2 to 10 with gifts on the diagonal. There is no SaveGrid call in this
        // test, so the board survives only if SetCell and SetPower store it themselves.
        var board = Board((x, y) => new GridValueData(2 + (x + 2 * y) % 9, x == y));
        for (int x = 0; x < 5; x++)
        for (int y = 0; y < 5; y++)
            m.SetCell(new GridPos(x, y), board[x, y]);
        // 14 lies above the board's 10, so the maximum must be recomputed from the stored cells
        // after the restart.
        m.SetPower(new GridPos(4, 0), 14);
        board[4, 0] = new GridValueData(14, false);
        m.SetEnergy(17);
        int min = m.minPower;

        _h.Restart();
        var back = Launch(1);
        Assert.Equal(board, back.grid);
        Assert.Equal(14, back.maxPower);
        Assert.Equal(min, back.minPower);
        Assert.Equal(17, back.energy);
        Assert.True(GameModel.IsGameGuideDone);
        Assert.Empty(_h.Errors);
    }

    [Fact]
    public void ThePlayerWhoNeverPlayedTheGuideGetsTheNewPlayerBoardEveryLaunch()
    {
        var m = Launch(1);
        // A stored board of nines would be easy to spot if the guide branch wrongly restored it.
        m.grid = Board((_, _) => new GridValueData(9, false));
        m.SaveGrid();
        _h.Restart();

        var changed = Recorder.OnModel(ModelMsg.GridChanged);
        // All weight is on index 1, so the three random rows get 1 + 1 = 2. The rows y = 3 and y =
        // 4 come from NewPlayerRows, five entries each.
        GlobalVOStatic.probability = new[] { 0, 1 };
        var fresh = Launch(0);
        Assert.False(GameModel.IsGameGuideDone);
        for (int x = 0; x < 5; x++)
        {
            for (int y = 0; y < 3; y++) Assert.Equal(new GridValueData(2, false), fresh.GetCell(new GridPos(x, y)));
            Assert.Equal(GameModel.NewPlayerRows[x], fresh.GetPower(new GridPos(x, 3)));
            Assert.Equal(GameModel.NewPlayerRows[5 + x], fresh.GetPower(new GridPos(x, 4)));
        }
        Assert.Equal(3, fresh.maxPower);
        Assert.Equal(SerializeUtil.ToJson(fresh.grid), StoredText);
        Assert.Single(changed.Posts);
    }

    [Fact]
    public void GuideDoneWithoutAStoredBoardGetsAFreshSavedOne()
    {
        // All weight on index 2 makes each tile 1 + 2 = 3. Step 2 shows that steps beyond 1 count
        // as a finished guide too.
        GlobalVOStatic.probability = new[] { 0, 0, 1 };
        var m = Launch(2);
        Assert.All(m.grid.Cast<GridValueData>(), c => Assert.Equal(new GridValueData(3, false), c));
        Assert.Equal(SerializeUtil.ToJson(m.grid), StoredText);
        Assert.Empty(_h.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void GuideBoardsAreNeverStoredAndTheRealBoardComesBack(int rows)
    {
        var m = Launch(1);
        m.grid = Board((x, y) => new GridValueData(4 + x, false));
        m.SaveGrid();
        // Taken before the guide board is set up, to prove that none of the changes below reach
        // the store.
        string stored = StoredText;
        var changed = Recorder.OnModel(ModelMsg.GridChanged);

        if (rows == 1) m.InitGuideGrid5x1();
        else m.InitGuideGrid5x2();
        Assert.True(m.IsGuideBoard);
        Assert.Equal((5, rows), (m.width, m.height));
        Assert.Equal(rows == 1 ? 1 : 3, m.grid.Cast<GridValueData>().Max(c => c.power));
        m.SetPower(new GridPos(0, 0), 2);
        m.SetCell(new GridPos(1, 0), new GridValueData(2, true));
        m.AddPowerToAll(1);
        Assert.Equal(3, changed.Posts.Count);
        Assert.Equal(stored, StoredText);
        // the 25 tile views still ask for their cells
        Assert.False(m.IsGift(new GridPos(3, 4)));
        // Row 4 does not exist on a board one or two rows high; reads must give an empty cell and
        // clearing must do nothing, as neither may throw.
        m.ClearGift(new GridPos(3, 4));
        Assert.Equal(0, m.GetCell(new GridPos(3, 4)).power);

        _h.Restart();
        var back = Launch(1);
        Assert.False(back.IsGuideBoard);
        Assert.Equal(PrefsUtil.GetObject<GridValueData[,]>(GameModel.GridKey), back.grid);
        // The real board holds 4 + x, so its highest power is 8; the guide board's values leave no
        // trace.
        Assert.Equal(8, back.maxPower);
        Assert.Empty(_h.Errors);
    }

    /// <summary>
    /// Three kinds of damage: a wrong size, text that does not parse into an even grid, and a power
    /// outside 1 to 300. A missing power reads as 0 and falls into the last kind.
    /// </summary>
    public static TheoryData<string, string> BadStores => new()
    {
        // stored text, what the error names
        { "[[{\"power\":1,\"isGift\":false}],[{\"power\":1,\"isGift\":false}],[{\"power\":1,\"isGift\":false}],[{\"power\":1,\"isGift\":false}],[{\"power\":1,\"isGift\":false}]]", "size 5 by 1" },
        { "[]", "size 0 by 0" },
        { "[[{\"power\":1,\"isGift\":false}]]", "size 1 by 1" },
        { "not json", "not a board" },
        { "{\"power\":1}", "not a board" },
        { "[[{\"power\":1}],[{\"power\":1},{\"power\":2}]]", "not a board" },   // columns of different heights
        { "[[{\"power\":\"x\"}]]", "not a board" },
        { "null", "not a board" },
        { Five("{\"power\":0,\"isGift\":false}"), "holds power 0" },
        { Five("{\"isGift\":true}"), "holds power 0" },
        { Five("{\"power\":-3,\"isGift\":false}"), "holds power -3" },
        { Five("{\"power\":301,\"isGift\":false}"), "holds power 301" },
    };

    /// <summary>A 5 by 5 board of power-2 cells with its last cell replaced by <paramref name="last"/>.</summary>
    private static string Five(string last)
    {
        // The bad cell is put last, behind 24 good ones, so validation has to go through the
        // entire board to find it.
        const string cell = "{\"power\":2,\"isGift\":false}";
        var columns = Enumerable.Range(0, 5).Select(x =>
            "[" + string.Join(",", Enumerable.Range(0, 5).Select(y => x == 4 && y == 4 ? last : cell)) + "]");
        return "[" + string.Join(",", columns) + "]";
    }

    [Theory, MemberData(nameof(BadStores))]
    public void AnUnusableStoredBoardIsReportedAndReplacedByAFreshOne(string text, string problem)
    {
        PrefsUtil.SetString(GameModel.GridKey, text);
        // The replacement is recognisable as all twos. Good cells in the bad store are twos as
        // well, but the maximum of 2 shows that a value such as 301 was not taken over.
        GlobalVOStatic.probability = new[] { 0, 1 };
        var m = Launch(1);
        Assert.Equal((5, 5), (m.grid.GetLength(0), m.grid.GetLength(1)));
        Assert.All(m.grid.Cast<GridValueData>(), c => Assert.Equal(new GridValueData(2, false), c));
        Assert.Equal(2, m.maxPower);
        Assert.Contains(_h.Errors, e => e.StartsWith("[GameModel]", StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
        Assert.Equal(SerializeUtil.ToJson(m.grid), StoredText);

        // The second launch must load the same board, which holds only because the replacement was
        // saved at once.
        _h.Restart();
        var back = Launch(1);
        Assert.Equal(m.grid, back.grid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(301)]
    public void AnUnusableStoredMinimumIsReportedAndReplacedByOne(int stored)
    {
        // The cases are 0, a negative and 301, just past the highest allowed power; the error has
        // to name the key that held the value.
        PrefsUtil.SetInt(GameModel.MinPowerKey, stored);
        var m = Launch(1);
        Assert.True(m.minPower >= 1);
        Assert.Contains(_h.Errors, e => e.Contains(GameModel.MinPowerKey, StringComparison.Ordinal));
        Assert.InRange(m.grid.Cast<GridValueData>().Min(c => c.power), 1, GameModel.PowerLimit);
    }

    [Fact]
    public void LoadingTakesTheGlobalValuesAndTheStoredCounters()
    {
        // The table has to be filled before Launch, which copies these values into the model.
        GlobalVOStatic.probability = new[] { 3, 4 };
        GlobalVOStatic.numberMax = 6;
        GlobalVOStatic.mergeRewardGold = 9;
        GlobalVOStatic.mergeNumberRewardEnergy = 40;
        GlobalVOStatic.mergeNumberLimit = 5;
        PrefsUtil.SetInt(GameModel.EnergyKey, 12);
        PrefsUtil.SetInt(GameModel.MinPowerKey, 2);
        var energy = Recorder.OnModel(ModelMsg.EnergyChanged);
        var m = Launch(1);
        Assert.Equal(new[] { 3, 4 }, m.powerWeights);
        // The model needs its own list, so that changing its weights leaves the shared table
        // untouched.
        Assert.NotSame(GlobalVOStatic.probability, m.powerWeights);
        Assert.Equal((6, 9, 40, 5, 12), (m.numberMax, GameModel.MergeRewardGold, m.EnergyNeeded, m.mergeNumberLimit, m.energy));
        // Restoring the stored 12 is not a change, so listeners hear nothing during loading.
        Assert.Empty(energy.Posts);
        // The fresh board holds at most 2 + 1 = 3, and 3 - 6 is below 2, so the stored minimum
        // stays.
        Assert.Equal(2, m.minPower);
    }
}
