using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Draws every gold amount of the reward pop-ups from the "GoldReward" row that applies to the player's gold and
/// diamonds, with that row's decimals. Without rows every draw is 0 (logged).
/// </summary>
public sealed class GoldRewardMgr : BaseMgr<GoldRewardMgr>
{
    /// <summary>The last row whose gold and diamond thresholds the player reaches; the last row when none does; null without rows.</summary>
    public GoldRewardVO? GetCurrentVO()
    {
        var rows = GoldRewardVOModel.Instance.GetVOList();
        if (rows is null || rows.Count == 0) return null;
        var player = PlayerData.Instance;
        float gold = player.GoldCoin;
        double diamonds = player.GetDiamonds();
        for (int i = rows.Count - 1; i >= 0; i--)
            if (rows[i].goldNumber <= gold && rows[i].diamondNumber <= diamonds) return rows[i];
        return rows[^1];
    }

    /// <summary>Decimals of gold texts: the current row's precision, 0 without rows.</summary>
    public int GetPrecision() => GetCurrentVO()?.pointPrecision ?? 0;

    /// <summary>A flop card's gold: the integer large range or the float normal range.</summary>
    public double GetFlopAmount(bool isLarge) => Draw(vo => isLarge
        ? RandomAmount(vo.flopBigRewardUpLimit, vo.flopBigRewardDownLimit, vo.pointPrecision)
        : RandomAmount(vo.flopGoldUpLimit, vo.flopGoldDownLimit, vo.pointPrecision));

    public double GetRandomGold() => Draw(vo => RandomAmount(vo.randomGoldUpLimit, vo.randomGoldDownLimit, vo.pointPrecision));

    /// <summary>A uniform amount between the limits with <paramref name="precision"/> decimals (see <see cref="RewardAmount.Draw"/>).</summary>
    public static double RandomAmount(float up, float down, int precision) => RewardAmount.Draw(up, down, precision);

    private double Draw(Func<GoldRewardVO, double> draw)
    {
        var vo = GetCurrentVO();
        if (vo is not null) return draw(vo);
        LogUtil.LogError("[GoldRewardMgr]The GoldReward table has no rows; the amount is 0.");
        return 0;
    }
}
