namespace ProjectApp.Protocol;

/// <summary>A form field of an exchange offer.</summary>
public sealed class Sdk_params
{
    public string? field;
    public string? name;
    public string? regexp;
    public string? comment;
}
