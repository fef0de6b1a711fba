namespace ProjectApp.Protocol;

/// <summary>Store details of an in-app item.</summary>
public sealed class Extend
{
    public string? product_id;
}
