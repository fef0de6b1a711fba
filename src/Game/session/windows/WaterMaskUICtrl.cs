using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the watermark at the game start (once) and on request, and closes it on request.</summary>
public sealed class WaterMaskUICtrl : SingleViewUICtrl<WaterMaskUI>
{
    private Action<object?>? onOpen, onClose;

    public override void Init()
    {
        if (ModuleSwitches.WaterMaskUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.WaterMaskUI) base.Dispose();
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        onOpen ??= OpenUI;
        onClose ??= CloseUI;
        Listen(ctrlDispatcher, CtrlMsg.GameStart, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenWaterMaskUI, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseWaterMaskUI, onClose);
    }

    protected override WaterMaskUI CreateUI() => new(this);
}
