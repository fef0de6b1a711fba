namespace OrbitCore;

/// <summary>Ids the channel manager re-sends after parsing a raw platform callback; they follow the raw ids on the channel dispatcher.</summary>
public static class ChannelMsg
{
    public const string GroupName = "ChannelMsg";

    public const uint BaseId = 10000;

    private static uint _counter1 = BaseId;
    public static readonly uint OnLoginBindToken = ++_counter1;
    public static readonly uint OnHandlePurchase = ++_counter1;
    public static readonly uint OnBillingSubscribePurchased = ++_counter1;
    public static readonly uint OnBillingIapPurchased = ++_counter1;
}
