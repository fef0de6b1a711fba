namespace OrbitCore.Data;

/// <summary>Store details of a goods entry.</summary>
public sealed class GoodsExtend
{
    public string? product_id;
}
