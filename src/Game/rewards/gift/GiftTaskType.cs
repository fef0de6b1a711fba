namespace ProjectApp;

/// <summary>What a redemption task asks for: the "type" column of the "GiftRedeem" table.</summary>
public enum GiftTaskType
{
    Diamond = 1,
    Gold = 2,
    Level = 3,
    GoldExchange = 4,
}
