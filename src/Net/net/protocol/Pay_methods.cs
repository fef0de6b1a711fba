namespace ProjectApp.Protocol;

/// <summary>A payment method of goods.</summary>
public sealed class Pay_methods
{
    public float amount;
    public string? type;
}
