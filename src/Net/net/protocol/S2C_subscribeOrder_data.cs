namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_subscribeOrder"/>.</summary>
public sealed class S2C_subscribeOrder_data
{
    public int orderId;
}
