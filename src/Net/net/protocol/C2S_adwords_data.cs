namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_adwords"/>.</summary>
public sealed class C2S_adwords_data
{
    public string? referrer;
}
