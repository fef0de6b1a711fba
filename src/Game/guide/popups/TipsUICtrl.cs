using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens the tips window on the show-tips messages (AppMsg 22 and UICtrlMsg 10051, text payload) and closes it
/// on UICtrlMsg 10052; a request while one is shown is dropped.
/// </summary>
public sealed class TipsUICtrl : SingleViewUICtrl<TipsUI>
{
    private readonly Action<object?> onOpen;
    private readonly Action<object?> onClose;

    public TipsUICtrl()
    {
        onOpen = OpenUI;
        onClose = CloseUI;
    }

    public override void Init()
    {
        if (ModuleSwitches.TipsUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.TipsUI) base.Dispose();
    }

    protected override void AddListener()
    {
        Listen(AppDispatcher.Instance, AppMsg.ShowTips, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenTipsUI, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseTipsUI, onClose);
    }

    protected override TipsUI CreateUI() => new TipsContentUI(this);
}
