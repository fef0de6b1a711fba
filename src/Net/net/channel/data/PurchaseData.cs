namespace OrbitCore.Data;

/// <summary>A store purchase as the billing callbacks report it.</summary>
public sealed class PurchaseData
{
    public string? orderId;
    public string? packageName;
    public string? productId;
    public string? purchaseToken;
}
