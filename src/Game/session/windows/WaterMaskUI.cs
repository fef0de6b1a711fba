using OrbitCore;

namespace ProjectApp;

/// <summary>The watermark over the whole game: the player's invitation code, prefixed on the test server.</summary>
[UIView("CS603_gameWindows", "com_waterMask", UILayer.System)]
public sealed class WaterMaskUI : BaseUI<WaterMaskUICtrl, ComWaterMask>
{
    public const string TestPrefix = "TestServer_";

    public WaterMaskUI(WaterMaskUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind(ComWaterMask view)
    {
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
