namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_getMainInfo"/>.</summary>
public sealed class C2S_getMainInfo_data
{
    public string? protocol = "getMainInfo";
}
