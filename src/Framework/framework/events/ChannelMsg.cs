namespace OrbitCore;

/// <summary>Ids the channel manager re-sends after parsing a raw platform callback; they follow the raw ids on the channel dispatcher.</summary>
public static class ChannelMsg
{
    public const string GroupName = "ChannelMsg";

    public const uint BaseId = 10000;

    private static uint counter1 = BaseId;
    public static readonly uint OnLoginBindToken = ++counter1;
    public static readonly uint OnHandlePurchase = ++counter1;
    public static readonly uint OnBillingSubscribePurchased = ++counter1;
    public static readonly uint OnBillingIapPurchased = ++counter1;
}
