namespace ProjectApp;

/// <summary>A pooled preference change waiting for the next flush: the key and its boxed value.</summary>
public sealed class PreferenceChange
{
    public string key = "";
    public object? value;
}
