namespace ProjectApp.Protocol;

/// <summary>Receipt of a subscription purchase.</summary>
public sealed class C2S_subscribeCallback_receipt
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public string? purchaseToken;
}
