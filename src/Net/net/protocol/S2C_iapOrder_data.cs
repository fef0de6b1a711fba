namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_iapOrder"/>.</summary>
public sealed class S2C_iapOrder_data
{
    public int orderId;
}
