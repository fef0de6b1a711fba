namespace ProjectApp.Protocol;

/// <summary>Receipt of an in-app purchase.</summary>
public sealed class C2S_iapCallback_receipt
{
    public string? purchaseData;
}
