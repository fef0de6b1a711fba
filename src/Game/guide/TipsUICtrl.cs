using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="TipsUI"/>.</summary>
public sealed class TipsUICtrl : BaseUICtrl
{
    public TipsUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    public override void Init()
    {
        if (ModuleSwitches.TipsUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.TipsUI) base.Dispose();
    }

    protected override void OnInit() { }

    protected override void OnDispose() { }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Creates and opens the view unless one is open; a view the UI manager closed is replaced.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        ui = new TipsUI(this);
        ui.Open(args);
    }

    public override void CloseUI(object? args)
    {
        if (ui is { IsClose: false }) ui.Close();
        ui = null;
    }
}
