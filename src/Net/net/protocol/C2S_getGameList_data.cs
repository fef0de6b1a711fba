namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_getGameList"/>.</summary>
public sealed class C2S_getGameList_data
{
    public string? protocol;
}
