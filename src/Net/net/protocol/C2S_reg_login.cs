using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The login request.</summary>
public sealed class C2S_reg_login : C2SJsonProto<C2S_reg_login_data>
{
    public const string Route = "conn.handler.login";

    public C2S_reg_login()
    {
        type = nameof(C2S_reg_login);
        bind_s2c_type = "S2C_reg_login";
        route = "conn.handler.login";
    }
}
