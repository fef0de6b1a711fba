namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_getTask"/>.</summary>
public sealed class C2S_getTask_data
{
    public string? protocol;
}
