using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the login feature.</summary>
public sealed class LoginCtrl : BaseCtrl
{
    public static LoginCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
