using OrbitCore;

namespace ProjectApp;

/// <summary>Credits a granted diamond or gold amount to the player: diamonds as drawn, gold cut to a whole number.</summary>
public static class RewardCredit
{
    public static void Pay(RewardType kind, double amount)
    {
        if (double.IsNaN(amount) || double.IsInfinity(amount) || amount < 0)
        {
            LogUtil.LogError($"[RewardCredit]Refused a {kind} amount of {amount}.");
            return;
        }
        var player = PlayerData.Instance;
        switch (kind)
        {
            case RewardType.Diamond: player.AddDiamonds(amount); break;
            case RewardType.Gold: player.AddGold((float)Math.Truncate(amount)); break;
            default: LogUtil.LogError($"[RewardCredit]{kind} is not a currency."); break;
        }
    }
}
