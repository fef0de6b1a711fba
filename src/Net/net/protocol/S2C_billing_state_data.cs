namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_billing_state"/>.</summary>
public sealed class S2C_billing_state_data
{
    public string? state;
    public string? client_order_id;
    public string? order_id;
}
