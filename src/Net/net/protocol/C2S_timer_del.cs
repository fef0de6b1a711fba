using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Deletes server timers. It has no route and cannot be sent.</summary>
public sealed class C2S_timer_del : C2SJsonProto<C2S_timer_del_data>
{
    public const string Route = null;

    public C2S_timer_del()
    {
        type = nameof(C2S_timer_del);
        bind_s2c_type = "S2C_timer_del";
    }
}
