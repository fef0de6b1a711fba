using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>Chooses the "DiamondReward" row that applies to the player's diamonds.</summary>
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
}
