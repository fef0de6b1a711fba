using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the watermark at the game start (once) and on request, and closes it on request.</summary>
public sealed class WaterMaskUICtrl : SingleViewUICtrl<WaterMaskUI>
{

    public override void Init()
    {
        if (ModuleSwitches.WaterMaskUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.WaterMaskUI) base.Dispose();
    }

    protected override void AddListener()
    {
        Action<object?> onOpen = OpenUI;
        Listen(ctrlDispatcher, CtrlMsg.GameStart, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenWaterMaskUI, onOpen);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseWaterMaskUI, CloseUI);
    }

    protected override WaterMaskUI CreateUI() => new(this);
}
