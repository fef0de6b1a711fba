namespace OrbitCore.Data;

/// <summary>Product ids asked from the store's billing: in-app products and subscriptions.</summary>
public sealed class ProductDetailsData
{
    public List<string> iap_list = new();
    public List<string> subs_list = new();
}
