/*
 * Keeps one panel at a time in ui: OpenUI creates and opens it, and CloseUI closes it and drops
 * the reference.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComDebugUI"/>; a second open while the panel is open does nothing.</summary>
public sealed class ComDebugUICtrl : BaseUICtrl
{
    public ComDebugUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    protected override void OnInit() { }

    protected override void OnDispose() { }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    public override void OpenUI(object? args)
    {
        // A panel closed elsewhere may still sit in ui; its IsClose is then true, so a new one
        // replaces it.
        if (ui is { IsClose: false }) return;
        ui = new ComDebugUI(this);
        ui.Open(args);
    }

    public override void CloseUI(object? args)
    {
        if (ui is { IsClose: false }) ui.Close();
        ui = null;
    }
}
