namespace OrbitCore.Data;

/// <summary>A store receipt of an in-app product: the store's purchase JSON as text.</summary>
public sealed class IapPurchaseData
{
    public string? purchaseData;
}
