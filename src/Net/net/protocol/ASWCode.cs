namespace ProjectApp.Protocol;

/// <summary>Exchange extension: a code.</summary>
public sealed class ASWCode
{
    public string? code;
}
