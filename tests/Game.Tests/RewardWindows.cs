using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using ProjectApp.Protocol;
using Tweening;
using UiKit;

namespace Game.Tests;

/// <summary>
/// The reward windows on a manual clock without the rest of the game: the UI manager's stage with the authored
/// packages ("G007_getreward" and what it uses), the reward models and controllers as the registry names them,
/// the input lock, the advert slots, one level row and reward table rows, and a fly-currency holder standing in
/// for the main screen's. Records the advert slots the windows ask for.
/// </summary>
public sealed class RewardWindows : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly GameHost H = new();
    public readonly List<int> Videos = new();
    public readonly List<int> Interstitials = new();
    public readonly RewardTables Tables = new();
    public readonly LevelVO Row;
    public readonly UiComponent MainFlight;
    public readonly OpenCounter Toasts;

    public RewardWindows(Action<LevelVO>? level = null)
    {
        EffectUtil.ClearCache();
        EffectUtil.DescriptionSource = ReadEffect;
        GlobalVOStatic.buttonDelayTime = 1f;
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        var folder = Path.Combine(Path.GetDirectoryName(BoardFixture.EffectsFolder)!, "ui");
        foreach (var name in new[] { "A000_common", "C001_common", "G001_main", "G007_getreward" })
            Assert.NotNull(UiPackage.AddPackage(File.ReadAllBytes(Path.Combine(folder, name + ".json")), name));
        MainPackageBinder.BindAll();
        GetRewardBinder.BindAll();

        Tables.Diamonds(RewardTables.Diamond(1, 0, 0.5f, 1.5f, 2)).Gold(RewardTables.GoldRow(1, 0, 0, 10, 50, 0));
        Row = new LevelVO
        {
            id = 1,
            score = 1000,
            randomRewardProbability = new[] { 40, 50, 10 },
            card1 = new[] { 50, 50 },
            card2 = new[] { 50, 50 },
            card3 = new[] { 50, 50 },
            card4 = new[] { 50, 50 },
            card1DiamondLarge = new[] { false, true },
            card2DiamondLarge = new[] { false, false },
            card3DiamondLarge = new[] { true, false },
            card4DiamondLarge = new[] { false, false },
            flopCardType = new[] { -1, -1, -1, -1 },
            flopCardLarge = new[] { -1, -1, -1, -1 },
        };
        level?.Invoke(Row);
        H.NewPlayer(new[] { Row });

        var lockCtrl = new InteractionCtrl();
        ModuleMgr.Instance.RegisterCtrl("InteractionCtrl", lockCtrl);
        lockCtrl.New();
        lockCtrl.Init();
        Model("LoginModel", new LoginModel());
        CommonGlobal.Instance.Dispose();
        CommonGlobal.Instance.Init();
        ModuleMgr.Instance.RegisterModel("ComGiftModel", new ComGiftModel());
        Model("ComGetRewardModel", new ComGetRewardModel());
        Model("ComGetBigWinModel", new ComGetBigWinModel());
        Ctrl("ComGetRewardUICtrl", new ComGetRewardUICtrl());
        Ctrl("ComGetBigWinUICtrl", new ComGetBigWinUICtrl());
        Ctrl("ComProgressDiamondUICtrl", new ComProgressDiamondUICtrl());
        Ctrl("ComGetLimitDiamondUICtrl", new ComGetLimitDiamondUICtrl());
        Ctrl("ComGetExtraDiamondUICtrl", new ComGetExtraDiamondUICtrl());
        Ctrl("ComRewardBoxSpineUICtrl", new ComRewardBoxSpineUICtrl());
        Ctrl("ComBigWinSpineUICtrl", new ComBigWinSpineUICtrl());
        Ctrl("ComNoviceRewardUICtrl", new ComNoviceRewardUICtrl());
        Ctrl("ComFacebookUICtrl", new ComFacebookUICtrl());
        Toasts = OpenCounter.Register("ComToastUICtrl");

        AdInterstitial.Init(id => new AdSwitchVO { id = id, adSwitch = true, adPlacement = "slot" + id });
        MainFlight = (UiComponent)UiPackage.CreateObject("G001_main", "com_fly_currency")!;
        ui.GetLayerWindow(UILayer.Top)!.AddChild(MainFlight);
        RewardFlight.MainHolderSource = () => MainFlight;

        RewardAdverts.VideoRequested += Videos.Add;
        RewardAdverts.InterstitialRequested += Interstitials.Add;
        Step();
        // The click debounce is shared by every host: start past the last click of an earlier test.
        H.Time.Advance(UIExtension.LastClickTime + 1);
        Step();
        lock (H.Log) H.Log.Clear();
    }

    private static void Model(string name, BaseModel model)
    {
        ModuleMgr.Instance.RegisterModel(name, model);
        model.New();
        model.Init();
    }

    private static void Ctrl(string name, BaseUICtrl ctrl)
    {
        ModuleMgr.Instance.RegisterUICtrl(name, ctrl);
        ctrl.New();
        ctrl.Init();
    }

    public IReadOnlyList<string> Errors => H.Errors;

    public void Step(int frames = 1) => H.Host.StepFrames(frames, Frame);

    public void Seconds(float seconds) => H.Host.StepSeconds(seconds, Frame);

    /// <summary>Clicks an object through its click listener, past the shared click debounce.</summary>
    public void Click(UiObject? o)
    {
        Assert.NotNull(o);
        Seconds(0.3f);
        o.OnClick.Call();
    }

    public static T Ctrl<T>(string name) where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    public static bool IsOpen(string uiName) => UIMgr.Existing?.IsExistUI(uiName) == true;

    /// <summary>Rewarded videos succeed at once (the debug switch) or, as on the desktop, are never shown.</summary>
    public static bool VideosSucceed
    {
        set => ChannelMgr.Instance.skipVideoAds = value;
    }

    /// <summary>The level row's random reward weights.</summary>
    public void Weights(params int[] weights) => Row.randomRewardProbability = weights;

    /// <summary>Login data with the gift switch as given, announced as a changed switch.</summary>
    public static void Exchange(bool on)
    {
        var login = ModuleMgr.Instance.GetModel<LoginModel>()!;
        login.loginData = new S2C_reg_login_data { info = new Info { is_open_exchange = on } };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
    }

    private static string? ReadEffect(string path)
    {
        var file = Path.Combine(BoardFixture.EffectsFolder, path.Replace("Effect/", "") + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public void Dispose()
    {
        UIMgr.Existing?.DisposeAllUI();
        EffectUtil.ClearCache();
        Tables.Dispose();
        H.Dispose();
    }
}
