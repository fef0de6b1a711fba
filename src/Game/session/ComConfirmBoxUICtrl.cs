/*
 * Turns dialog requests from the application dispatcher into a confirm box, keeping at most one in
 * the ui field. OpenUI rejects other payloads, closes the current box and opens a new one;
 * disposal closes whatever is left.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Answers <see cref="AppFacade.ShowDialog"/> (the asset hot update's question) with the common confirm box. A
/// request while a box is shown replaces its question.
/// </summary>
public sealed class ComConfirmBoxUICtrl : BaseUICtrl
{
    public ComConfirmBoxUI? ui;
    private readonly Action<object?> onShowDialog;

    public ComConfirmBoxUICtrl() => onShowDialog = OpenUI;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener() => AppDispatcher.Instance.AddListener(AppMsg.ShowDialog, onShowDialog);

    protected override void RemoveListener() => AppDispatcher.Instance.RemoveListener(AppMsg.ShowDialog, onShowDialog);

    public override uint GetOpenMsgId(string? uiName) => 0;

    public override uint GetCloseMsgId(string? uiName) => 0;

    public override void OpenUI(object? args)
    {
        if (args is not DialogRequest)
        {
            LogUtil.LogError("[ComConfirmBoxUICtrl]A dialog was asked for without its texts and actions.");
            return;
        }
        CloseUI(null);
        var view = new ComConfirmBoxUI(this);
        ui = view;
        view.Open(args);
        // A box that got no component is forgotten; the reference check spares a newer box stored
        // while Open ran.
        if (ReferenceEquals(ui, view) && view.uiComponent is null) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is null) return;
        var view = ui;
        // Cleared before Close, so a nested CloseUI call stops at the null check.
        ui = null;
        if (!view.IsClose) view.Close();
    }
}
