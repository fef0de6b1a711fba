using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The privacy-policy window: the policy text with its link, agree and two close buttons. Agreeing stores the
/// consent and ticks the loading screen's checkbox. The link opens only the configured https address of the
/// policy, never the target written in the text.
/// </summary>
[UIView("CS608_loading", "com_privacy_policy", UILayer.Loading, OpenAnim = true, CloseAnim = true, Mask = true)]
public sealed class ComPrivacyPolicyUI : BaseUI<ComPrivacyPolicyUICtrl, ComPrivacyPolicy>
{
    public ComPrivacyPolicyUI(ComPrivacyPolicyUICtrl? ctrl) : base(ctrl) { }

    public ComPrivacyPolicyModel? Model { get; private set; }

    protected override void OnInit() => Model = moduleMgr?.GetModel<ComPrivacyPolicyModel>();

    protected override void OnBind(ComPrivacyPolicy view)
    {
        view.btnAgree?.OnClick.SetEx(OnAgree);
        view.btnClose?.OnClick.SetEx(CloseWindow);
        view.btnClose2?.OnClick.SetEx(CloseWindow);
        view.content?.OnClickLink.SetEx(() => OpenPolicyPage());
    }

    private void CloseWindow() => ctrl?.CloseUI(null);

    public void OnAgree()
    {
        PrefsUtil.SetBool(PrivacyLoadingUI.PrivacyKey, true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PrivacyPolicyAgreed, null);
        CloseWindow();
    }

    /// <summary>Opens the configured policy page through the bridge; anything but an absolute https address is refused.</summary>
    public static bool OpenPolicyPage()
    {
        var link = AppCommonVOStatic.PrivacyPolicyLink;
        if (!IsHttpsAddress(link))
        {
            LogUtil.LogError("[ComPrivacyPolicyUI]The privacy policy link is not an https address; nothing is opened.");
            WebLinkUtil.ToastNotOpened();
            return false;
        }
        return Channel.Current?.OpenWebPage(link) ?? false;
    }

    public static bool IsHttpsAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
}
