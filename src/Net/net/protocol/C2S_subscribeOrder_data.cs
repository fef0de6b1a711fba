namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_subscribeOrder"/>.</summary>
public sealed class C2S_subscribeOrder_data
{
    public int goods_id;
}
