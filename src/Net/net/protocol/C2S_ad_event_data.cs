namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_ad_event"/>.</summary>
public sealed class C2S_ad_event_data
{
    public string? sdk;
    public string? type;
    public string? id;
    public string? name;
    public string? @event;
    public double revenue;
}
