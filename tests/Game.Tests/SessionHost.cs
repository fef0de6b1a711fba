using System.Reflection;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>A version-reporting desktop bridge that records the identity and settings it is handed.</summary>
public sealed class SessionChannel : BaseChannel
{
    public string Version = "1.0.0";
    public int VersionCode = 1;
    public readonly List<(string Call, string? Value)> Calls = new();

    public override string? GetVer() => Version;
    public override int GetVerCode() => VersionCode;
    public override bool IsNetworkAvailable() => true;
    public override void SendUID(string? userId) => Calls.Add(("SendUID", userId));
    public override void SetAdsNewConfig(string? json) => Calls.Add(("ads_video", json));
    public override void SetSdkConfig(string? json) => Calls.Add(("sdk_config", json));
    public override void SetNetOptConfig(string? json, string? userId) => Calls.Add(("net_opt", json));
}

/// <summary>
/// The login, offline and preference modules on a headless engine host in a temporary folder, with the cipher keys
/// installed and the controller messages and tips recorded (across restarts). The deployment settings it changes
/// are restored afterwards; the run's state goes with the game host's run scope.
/// </summary>
public sealed class SessionHost : IDisposable
{
    public readonly GameHost Game = new();
    public readonly SessionChannel Channel = new();
    public readonly List<uint> CtrlMessages = new();
    public readonly List<string> Tips = new();

    public SessionHost()
    {
        ResetPaths();
        var deployment = DeploymentSettings.Load();
        AesKeyHolder.Install(deployment.AesKey, deployment.AesIv);
        OrbitCore.Channel.Init(Channel);
        Start();
    }

    public LoginModel Model => ModuleMgr.Instance.GetModel<LoginModel>()!;
    public LoginCtrl Login => LoginCtrl.Instance!;
    public WeakNetworkCtrl Weak => WeakNetworkCtrl.Instance!;
    public InfoCtrl Info => InfoCtrl.Instance!;
    public PreferencesMgr Prefs => PreferencesMgr.Instance;
    public string Persistent => PathUtil.GetPersistentDataPath();

    private static void ResetPaths() =>
        typeof(PathConst).GetMethod("Reset", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);

    private void Start()
    {
        AppDispatcher.Instance.AddListener(AppMsg.ShowTips, t => Tips.Add(t as string ?? ""));
        foreach (var id in new[] { CtrlMsg.LoginProcessed, CtrlMsg.LoginSuccess, CtrlMsg.Relogin, CtrlMsg.OfflineLogin, CtrlMsg.InfoReceived, CtrlMsg.InfoSwitchChanged, CtrlMsg.BindSuccess })
        {
            uint captured = id;
            CtrlDispatcher.Instance.AddListener(id, _ => CtrlMessages.Add(captured));
        }
        var mgr = ModuleMgr.Instance;
        mgr.RegisterModel("LoginModel", new LoginModel());
        mgr.RegisterCtrl("LoginCtrl", new LoginCtrl());
        mgr.RegisterCtrl("WeakNetworkCtrl", new WeakNetworkCtrl());
        mgr.RegisterCtrl("InfoCtrl", new InfoCtrl());
        mgr.RegisterCtrl("ChannelMsg_CommonCtrl", new ChannelMsg_CommonCtrl());
        mgr.InitAllModules();
        PreferencesMgr.Instance.Init();
        PreferencesMgr.Instance.StartUp();
    }

    /// <summary>Ends the modules and starts them anew on the same folder, as a new run of the application does.</summary>
    public void Restart()
    {
        Game.Restart();
        ResetPaths();
        OrbitCore.Channel.Init(Channel);
        Start();
    }

    /// <summary>A login reply as the server shapes it.</summary>
    public static S2C_reg_login Reply(long uid = 42, string? token = "tok-42", Preferences? pref = null, string? err = null, int upgradeMode = 1)
        => new()
        {
            err = err,
            data = new S2C_reg_login_data
            {
                uid = uid,
                token = token,
                info = new Info { invite_code = "ABC", is_open_exchange = true },
                pref = pref is null ? null : PreferencesMgr.ToJson(pref),
                statis = new Statis { online_day = 1, online_count = 1 },
                upgrade = new Update { mode = upgradeMode },
            },
        };

    public void Dispose()
    {
        Game.Dispose();
        ResetPaths();
    }
}
