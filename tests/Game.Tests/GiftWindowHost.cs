using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>
/// The launched game with the exchange open, the gift model on a settable clock and the toasts recorded:
/// the gift windows open over the main screen as in a run.
/// </summary>
public sealed class GiftWindowHost : IDisposable
{
    public readonly MainScreenHost Screen = new();
    public readonly List<string?> Toasts = new();
    public int Now = GiftFixture.Start;

    public GiftWindowHost()
    {
        ModuleMgr.Instance.GetModel<LoginModel>()!.loginData = new S2C_reg_login_data { info = new Info { is_open_exchange = true } };
        Model.nowSeconds = () => Now;
        ModuleMgr.Instance.RegisterUICtrl(nameof(ComToastUICtrl), new ToastRecorder(Toasts));
    }

    public ComGiftModel Model => ModuleMgr.Instance.GetModel<ComGiftModel>()!;
    public PlayerData Player => PlayerData.Instance;

    public GiftTaskInfo Task(int id) => Model.Tasks.Single(t => t.id == id);

    public T? Window<T>(string name) where T : BaseUI => UIMgr.Existing?.GetDynamicUI(name) as T;

    public void Open(string ctrl, object? arg = null)
    {
        UIMgr.OpenUI(ctrl, arg);
        Screen.Seconds(0.5f);
    }

    /// <summary>Clicks past the shared click debounce, whose last time may come from an earlier host.</summary>
    public void Click(UiKit.UiObject? o)
    {
        Assert.NotNull(o);
        Screen.Seconds(0.3f);
        for (int i = 0; i < 10 && Time.RealtimeSinceStartup >= UIExtension.LastClickTime
            && Time.RealtimeSinceStartup - UIExtension.LastClickTime < UIExtension.ClickInterval; i++)
            Screen.Seconds(0.1f);
        o.OnClick.Call();
    }

    public void Seconds(float s) => Screen.Seconds(s);

    public void Dispose() => Screen.Dispose();

    private sealed class ToastRecorder : BaseUICtrl
    {
        private readonly List<string?> _toasts;

        public ToastRecorder(List<string?> toasts) => _toasts = toasts;

        protected override void OnInit() { }
        protected override void OnDispose() { }
        public override void OpenUI(object? args) => _toasts.Add(args as string);
        public override void CloseUI(object? args) { }
    }
}
