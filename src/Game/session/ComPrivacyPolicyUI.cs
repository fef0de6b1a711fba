/*
 * Names the privacy policy window and puts it on the normal layer, while ComPrivacyPolicyUICtrl
 * creates it and controls when it opens and closes.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The privacy policy view.</summary>
public sealed class ComPrivacyPolicyUI : BaseUI
{
    private readonly ComPrivacyPolicyUICtrl? ctrl;

    public ComPrivacyPolicyUI(ComPrivacyPolicyUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComPrivacyPolicyUI";
    }

    public ComPrivacyPolicyUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
