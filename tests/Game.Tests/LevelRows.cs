using ProjectApp.Data;

namespace Game.Tests;

/// <summary>Replaces the rows of the "Level" table of the running game for one test and puts the authored rows back.</summary>
public sealed class LevelRows : IDisposable
{
    private readonly List<LevelVO> _authored = LevelVOModel.Instance.GetVOList().ToList();

    /// <summary>Rows given as (first level id, score), in table order; the last one should have score -1.</summary>
    public LevelRows(params (int Id, int Score)[] rows) => Set(rows.Select(r => Row(r.Id, r.Score)));

    /// <summary>Puts the authored rows back while the run goes on; a run that ended took its tables with it.</summary>
    public void Dispose()
    {
        if (OrbitCore.RunScope.HasCurrent) Set(_authored);
    }

    private static void Set(IEnumerable<LevelVO> rows)
    {
        var list = LevelVOModel.Instance.GetVOList();
        var copy = rows.ToList();
        list.Clear();
        list.AddRange(copy);
        for (int i = 0; i < list.Count; i++) list[i].index = i;
    }

    /// <summary>A row without gift odds; its pop-up weights and flop rules are plain.</summary>
    public static LevelVO Row(int id, int score) => new()
    {
        id = id,
        score = score,
        randomRewardNumberProbability = 0,
        randomRewardProbability = [1, 1, 0],
        card1 = [1, 1], card2 = [1, 1], card3 = [1, 1], card4 = [1, 1],
        card1DiamondLarge = [false, false], card2DiamondLarge = [false, false],
        card3DiamondLarge = [false, false], card4DiamondLarge = [false, false],
        flopCardType = [-1, -1, -1, -1],
        flopCardLarge = [-1, -1, -1, -1],
    };
}
