namespace OrbitCore.Data;

/// <summary>One goods of the goods list: the server's goods id and the store product it sells.</summary>
public sealed class GoodsEntry
{
    public int id;
    public GoodsExtend? extend;
}
