using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reports user events. It has no route and cannot be sent.</summary>
public sealed class C2S_user_event : C2SJsonProto<C2S_user_event_data>
{
    public const string Route = null;

    public C2S_user_event()
    {
        type = nameof(C2S_user_event);
        bind_s2c_type = "S2C_user_event";
    }
}
