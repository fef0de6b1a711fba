namespace OrbitCore.Data;

/// <summary>The subscription state the server pushes: the changed goods and the history of every subscription.</summary>
public sealed class SubscribeIAPItem
{
    public Goods_subscribe? goods;
    public List<History_goods_subscribe>? history_goods;
}
