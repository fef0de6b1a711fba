using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComSettingUI"/>; a second open while it is shown does nothing.</summary>
public sealed class ComSettingUICtrl : BaseUICtrl
{
    public ComSettingUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Creates and opens the view unless one is open; a view that could not open is forgotten.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = new ComSettingUI(this);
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
