namespace ProjectApp.Protocol;

/// <summary>Payment of an exchange order.</summary>
public sealed class Pay_method
{
    public float amount;
    public string? type;
}
