using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>An advert event report. It has no route and cannot be sent.</summary>
public sealed class C2S_ad_event : C2SJsonProto<C2S_ad_event_data>
{
    public const string Route = null;

    public C2S_ad_event()
    {
        type = nameof(C2S_ad_event);
        bind_s2c_type = null;
    }
}
