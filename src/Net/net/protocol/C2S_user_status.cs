using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reports user statuses. It has no route and cannot be sent.</summary>
public sealed class C2S_user_status : C2SJsonProto<C2S_user_status_data>
{
    public const string Route = null;

    public C2S_user_status()
    {
        type = nameof(C2S_user_status);
        bind_s2c_type = "S2C_user_status";
    }
}
