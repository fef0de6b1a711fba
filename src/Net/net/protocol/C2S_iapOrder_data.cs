namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_iapOrder"/>.</summary>
public sealed class C2S_iapOrder_data
{
    public int goods_id;
}
