using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Binds an invitation code.</summary>
public sealed class C2S_invite : C2SJsonProto<C2S_invite_data>
{
    public const string Route = "user.handler.inviteBind";

    public C2S_invite()
    {
        type = nameof(C2S_invite);
        bind_s2c_type = "S2C_invite";
        route = "user.handler.inviteBind";
    }
}
