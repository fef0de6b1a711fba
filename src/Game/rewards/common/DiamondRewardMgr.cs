using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Draws every diamond amount of the reward pop-ups from the "DiamondReward" row that applies to the player's
/// diamonds, with that row's decimals. Without rows every draw is 0 (logged).
/// </summary>
public sealed class DiamondRewardMgr : BaseMgr<DiamondRewardMgr>
{
    /// <summary>The last row whose diamond threshold the player reaches; the last row when none does; null without rows.</summary>
    public DiamondRewardVO? GetCurrentVO()
    {
        var rows = DiamondRewardVOModel.Instance.GetVOList();
        if (rows is null || rows.Count == 0) return null;
        double diamonds = PlayerData.Instance.GetDiamonds();
        for (int i = rows.Count - 1; i >= 0; i--)
            if (rows[i].diamondNumber <= diamonds) return rows[i];
        return rows[^1];
    }

    /// <summary>Decimals of diamond texts: the current row's precision, 0 without rows.</summary>
    public int GetPrecision() => GetCurrentVO()?.pointPrecision ?? 0;

    /// <summary>A flop card's diamonds: the integer large range or the float normal range.</summary>
    public double GetFlopAmount(bool isLarge) => Draw(vo => isLarge
        ? RandomAmount(vo.flopBigRewardUpLimit, vo.flopBigRewardDownLimit, vo.pointPrecision)
        : RandomAmount(vo.flopRewardUpLimit, vo.flopRewardDownLimit, vo.pointPrecision));

    public double GetRandomDiamond() => Draw(vo => RandomAmount(vo.randomDiamondUpLimit, vo.randomDiamondDownLimit, vo.pointPrecision));

    public double GetTimeLimitedDiamond() => Draw(vo => RandomAmount(vo.timeLimitedDiamondsUpLimit, vo.timeLimitedDiamondsDownLimit, vo.pointPrecision));

    public double GetProgressDiamond() => Draw(vo => RandomAmount(vo.diamondProgressUpLimit, vo.diamondProgressDownLimit, vo.pointPrecision));

    public double GetExtraDiamond() => Draw(vo => RandomAmount(vo.extraDiamondUpLimit, vo.extraDiamondDownLimit, vo.pointPrecision));

    /// <summary>A uniform amount between the limits with <paramref name="precision"/> decimals (see <see cref="RewardAmount.Draw"/>).</summary>
    public static double RandomAmount(float up, float down, int precision) => RewardAmount.Draw(up, down, precision);

    private double Draw(Func<DiamondRewardVO, double> draw)
    {
        var vo = GetCurrentVO();
        if (vo is not null) return draw(vo);
        LogUtil.LogError("[DiamondRewardMgr]The DiamondReward table has no rows; the amount is 0.");
        return 0;
    }
}
