namespace OrbitCore.Data;

/// <summary>An in-app order as the server pushes it; status 1 means verified and ready to ship.</summary>
public sealed class IAPItem
{
    public int id;
    public int status;
    public IAPGoods? goods;
}
