namespace OrbitCore.Data;

/// <summary>Body of the goods-list reply as the purchases read it; the exchange goods are not used.</summary>
public sealed class GoodsListData
{
    public List<GoodsEntry>? iap;
    public List<GoodsEntry>? subscribe;
}
