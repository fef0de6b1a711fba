using OrbitCore;

namespace ProjectApp;

/// <summary>The watermark over the whole game: the player's invitation code, prefixed on the test server.</summary>
public sealed class WaterMaskUI : BaseUI
{
    public const string TestPrefix = "TestServer_";

    private readonly WaterMaskUICtrl? ctrl;
    private ComWaterMask? view;

    public WaterMaskUI(WaterMaskUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public WaterMaskUICtrl? Ctrl => ctrl;
    public ComWaterMask? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_waterMask";
        config.uiLayer = UILayer.System;
        config.isMask = false;
    }

    protected override void OnBind()
    {
        view = uiComponent as ComWaterMask;
        if (view is null) return;
        // Drawn over everything, it must never take a touch.
        view.Opaque = false;
        view.Touchable = false;
    }

    protected override void OnOpen(object? args)
    {
        var label = view?.label;
        if (label is null) return;
        string code = CommonGlobal.Instance.GetInviteCode();
        switch (ServerEnvironment.Current)
        {
            case 0: label.Text = TestPrefix + code; break;
            case 1:
            case 2: label.Text = code; break;
        }
    }
}
