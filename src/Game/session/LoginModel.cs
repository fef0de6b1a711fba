using OrbitCore;

namespace ProjectApp;

/// <summary>State of the login feature.</summary>
public sealed class LoginModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
