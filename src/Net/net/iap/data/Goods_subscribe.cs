namespace OrbitCore.Data;

/// <summary>The subscription goods a server push is about.</summary>
public sealed class Goods_subscribe
{
    public int status;
    public string? product_id;
}
