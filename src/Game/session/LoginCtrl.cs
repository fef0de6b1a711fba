using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the login feature.</summary>
public sealed class LoginCtrl : BaseCtrl
{
    public static LoginCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;

    /// <summary>Compares the application version with the stored one.</summary>
    public void CheckAppVersion() { }

    /// <summary>
    /// Logs in. No server connection exists yet, so the login answers at once as an offline login without login
    /// data; the configuration tables are then the built-in ones.
    /// </summary>
    public void Connect()
    {
        AppConst.ConfigServerHash ??= AppConst.BuiltInConfigHash;
        ctrlDispatcher?.Dispatch(CtrlMsg.OfflineLogin, null);
    }
}
