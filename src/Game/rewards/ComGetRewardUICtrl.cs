using OrbitCore;

namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComGetRewardUI"/>.</summary>
public sealed class ComGetRewardUICtrl : BaseUICtrl
{
    public ComGetRewardUI? ui;
    private readonly uint openMsgId = 0;
    private readonly uint closeMsgId = 0;

    protected override void OnInit() { }

    protected override void OnDispose() { }

    public override uint GetOpenMsgId(string? uiName) => openMsgId;

    public override uint GetCloseMsgId(string? uiName) => closeMsgId;

    /// <summary>Creates and opens the view unless one is open; a view the UI manager closed is replaced.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        ui = new ComGetRewardUI(this);
        ui.Open(args);
    }

    public override void CloseUI(object? args)
    {
        if (ui is { IsClose: false }) ui.Close();
        ui = null;
    }
}
