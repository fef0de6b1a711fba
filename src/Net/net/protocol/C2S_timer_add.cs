using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Adds a server timer. It has no route and cannot be sent.</summary>
public sealed class C2S_timer_add : C2SJsonProto<C2S_timer_add_data>
{
    public const string Route = null;

    public C2S_timer_add()
    {
        type = nameof(C2S_timer_add);
        bind_s2c_type = "S2C_timer_add";
    }
}
