using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>State of the login feature: the last processed login reply.</summary>
public sealed class LoginModel : BaseModel
{
    /// <summary>The body of the last processed login reply; null before the first one.</summary>
    public S2C_reg_login_data? loginData;

    protected override void OnInit() { }

    protected override void OnDispose() { }
}
