using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>Chooses the "GoldReward" row that applies to the player's balances.</summary>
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
}
