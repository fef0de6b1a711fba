namespace ProjectApp;

/// <summary>One flop-card reward: its kind (diamond or gold), amount and size; set once, then read.</summary>
public sealed class CardRewardData
{
    public readonly RewardType type;
    public readonly double amount;
    public readonly bool isLarge;

    public CardRewardData(RewardType type, double amount, bool isLarge)
    {
        this.type = type;
        this.amount = amount;
        this.isLarge = isLarge;
    }

    public override string ToString() => $"{type} {amount}{(isLarge ? " large" : "")}";
}
