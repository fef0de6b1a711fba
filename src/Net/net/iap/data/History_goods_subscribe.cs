namespace OrbitCore.Data;

/// <summary>One subscription of the player with its expiry in server milliseconds.</summary>
public sealed class History_goods_subscribe
{
    public string? product_id;
    public long expire_time;
}
