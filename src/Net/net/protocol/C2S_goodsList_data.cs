namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_goodsList"/>.</summary>
public sealed class C2S_goodsList_data
{
    public List<string>? types = new List<string> { "exchange", "iap", "subscribe" };
}
