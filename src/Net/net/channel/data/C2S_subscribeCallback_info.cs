namespace OrbitCore.Data;

/// <summary>Receipt of a subscription sent to the server for verification.</summary>
public sealed class C2S_subscribeCallback_info
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public string? purchaseToken;
}
