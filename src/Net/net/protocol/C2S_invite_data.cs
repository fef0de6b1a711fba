namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_invite"/>.</summary>
public sealed class C2S_invite_data
{
    public string? invite_code;
}
