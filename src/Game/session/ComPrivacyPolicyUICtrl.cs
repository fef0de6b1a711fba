using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComPrivacyPolicyUI"/>; it is opened by name and listens to nothing.</summary>
public sealed class ComPrivacyPolicyUICtrl : BaseUICtrl
{
    public ComPrivacyPolicyUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Creates and opens the window unless one is open; a window that could not open is forgotten.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = new ComPrivacyPolicyUI(this);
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
