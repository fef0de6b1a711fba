using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The gift programme's answers to the guides' start tests, set by each test.</summary>
public sealed class FakeGiftState : IGuideGiftState
{
    public bool IsCrazyRedeemExpired { get; set; }
    public bool HasCrazyBindGame { get; set; }
    public bool IsCrazyRedeemActive { get; set; }
    public bool CrazyRedeemShown { get; set; }
}

/// <summary>A window of a given name on a given layer, only announced, never built.</summary>
public sealed class FakeWindow : BaseUI
{
    public FakeWindow(string name, UILayer layer) : base(null)
    {
        uiName = name;
        uiLayer = (int)layer;
    }

    protected override void OnInitConfig(UIConfig config) { }
}

/// <summary>Stands in for the guide overlay's controller and records what it was asked to show.</summary>
public sealed class RecordingOverlayCtrl : BaseUICtrl
{
    public readonly List<object?> Opened = new();
    public int Closes;

    protected override void OnInit() { }

    protected override void OnDispose() { }

    public override void OpenUI(object? args) => Opened.Add(args);

    public override void CloseUI(object? args) => Closes++;
}

/// <summary>A guide that runs only the connect exercise.</summary>
public sealed class ConnectExerciseGuide : NewbieGuide
{
    public ConnectExerciseGuide() : base("Test_ConnectGuideStep", null) => steps.Add(new ConnectGuideStep(this));
}

/// <summary>Sets the account's exchange switch through the login data and puts the account state back afterwards.</summary>
public sealed class ExchangeSwitch : IDisposable
{
    public readonly Info Info = new();

    public ExchangeSwitch(bool open, bool withLogin = true)
    {
        CommonGlobal.Instance.Dispose();
        Info.is_open_exchange = open;
        CommonGlobal.Instance.loginModel = withLogin ? new LoginModel { loginData = new S2C_reg_login_data { info = Info } } : null;
    }

    public void Dispose() => CommonGlobal.Instance.Dispose();
}
