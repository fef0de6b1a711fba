namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_goodsList"/>.</summary>
public sealed class S2C_goodsList_data
{
    public List<Exchange>? exchange;
    public List<Iap>? iap;
    public List<Iap>? subscribe;
}
