/*
 * Swaps rows inside the lists that the two table models hand out, so code reading those models
 * sees the test's rows. The originals are copied on construction, the chained calls clear and
 * refill the lists, and Dispose refills them from the copies. Create it before changing any rows,
 * and dispose it before another test reads the tables.
 */
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>Replaces the rows of the reward tables for one test and puts the originals back afterwards.</summary>
public sealed class RewardTables : IDisposable
{
    /// <summary>
    /// ToList makes a separate list, needed because the model's own list is cleared in place. The
    /// row objects are shared, so changes to an original row's fields are not undone.
    /// </summary>
    private readonly List<DiamondRewardVO> _diamond = DiamondRewardVOModel.Instance.GetVOList().ToList();
    private readonly List<GoldRewardVO> _gold = GoldRewardVOModel.Instance.GetVOList().ToList();

    public RewardTables Diamonds(params DiamondRewardVO[] rows)
    {
        var list = DiamondRewardVOModel.Instance.GetVOList();
        list.Clear();
        list.AddRange(rows);
        return this;
    }

    public RewardTables Gold(params GoldRewardVO[] rows)
    {
        var list = GoldRewardVOModel.Instance.GetVOList();
        list.Clear();
        list.AddRange(rows);
        return this;
    }

    /// <summary>
    /// One pair of limits fills each kind of draw except the large flop card, whose fixed 10 to 20
    /// makes it recognisable in a result.
    /// </summary>
    public static DiamondRewardVO Diamond(int id, float threshold, float down = 1, float up = 1, int precision = 2) => new()
    {
        id = id,
        diamondNumber = threshold,
        randomDiamondDownLimit = down,
        randomDiamondUpLimit = up,
        flopRewardDownLimit = down,
        flopRewardUpLimit = up,
        flopBigRewardDownLimit = 10,
        flopBigRewardUpLimit = 20,
        extraDiamondDownLimit = down,
        extraDiamondUpLimit = up,
        diamondProgressDownLimit = down,
        diamondProgressUpLimit = up,
        timeLimitedDiamondsDownLimit = down,
        timeLimitedDiamondsUpLimit = up,
        pointPrecision = precision,
    };

    /// <summary>
    /// As with diamonds, the large card keeps its own limits, here 100 to 200.
    /// </summary>
    public static GoldRewardVO GoldRow(int id, int gold, float diamonds, float down = 10, float up = 10, int precision = 0) => new()
    {
        id = id,
        goldNumber = gold,
        diamondNumber = diamonds,
        randomGoldDownLimit = down,
        randomGoldUpLimit = up,
        flopGoldDownLimit = down,
        flopGoldUpLimit = up,
        flopBigRewardDownLimit = 100,
        flopBigRewardUpLimit = 200,
        pointPrecision = precision,
    };

    public void Dispose()
    {
        // Both tables are refilled, even if the test replaced only one.
        Diamonds(_diamond.ToArray());
        Gold(_gold.ToArray());
    }
}
