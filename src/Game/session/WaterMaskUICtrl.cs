/*
 * Shows one WaterMaskUI at a time, held in ui. GameStart and the open message both lead to OpenUI,
 * while the close message and disposal lead to CloseUI. Init and Dispose reach the base only when
 * the module switch is on.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the watermark at the game start (once) and on request, and closes it on request.</summary>
public sealed class WaterMaskUICtrl : BaseUICtrl
{
    public WaterMaskUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;
    private Action<object?>? onOpen, onClose;

    public override void Init()
    {
        if (ModuleSwitches.WaterMaskUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.WaterMaskUI) base.Dispose();
    }

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        onOpen ??= OpenUI;
        onClose ??= CloseUI;
        // Shares onOpen with the open message, so whichever comes second finds the view open and
        // changes nothing.
        ctrlDispatcher?.AddListener(CtrlMsg.GameStart, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.OpenWaterMaskUI, onOpen);
        uiCtrlDispatcher?.AddListener(UICtrlMsg.CloseWaterMaskUI, onClose);
    }

    protected override void RemoveListener()
    {
        // Both are null until AddListener has run, so there is nothing to remove.
        if (onOpen is null || onClose is null) return;
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.GameStart, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenWaterMaskUI, onOpen);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.CloseWaterMaskUI, onClose);
    }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = new WaterMaskUI(this);
        // Set before Open, so that a CloseUI call made while the view opens can find it.
        ui = view;
        view.Open(args);
        if (ReferenceEquals(ui, view) && view.uiComponent is null) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is null) return;
        var view = ui;
        // ui is emptied first; a call back into CloseUI during Close then does nothing.
        ui = null;
        if (!view.IsClose) view.Close();
    }
}
