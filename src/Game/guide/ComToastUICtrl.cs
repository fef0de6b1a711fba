using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the toast with a text; a request while one is shown is dropped, not queued.</summary>
public sealed class ComToastUICtrl : BaseUICtrl
{
    public ComToastUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Creates and opens the toast unless one is shown; a toast that could not open is forgotten.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = new ComToastUI(this);
        ui = view;
        view.Open(args);
        if (ReferenceEquals(ui, view) && view.uiComponent is null) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is null) return;
        var view = ui;
        ui = null;
        if (!view.IsClose) view.Close();
    }
}
