using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The loading screen that <see cref="LoadingUICtrl"/> opens: the loading screen with the privacy-consent checkbox
/// and the link to the privacy-policy window.
/// </summary>
public sealed class PrivacyLoadingUI : LoadingUI
{
    public const string PrivacyKey = "Player_AgreePrivacyPolicy";
    public const string TestServerText = "TestServer";

    private UiButton? consent;
    private UiRichTextField? policyLink;
    private readonly Action<object?> onAgreed;

    public PrivacyLoadingUI(LoadingUICtrl? ctrl) : base(ctrl) => onAgreed = _ => SelectConsent();

    public UiButton? Consent => consent;
    public UiRichTextField? PolicyLink => policyLink;

    protected override void OnBind(ComLoading view)
    {
        base.OnBind(view);
        consent = view.consent;
        policyLink = view.policy;
        // The toggle itself is the event: a debounced click could drop the store while the box still toggled.
        consent?.OnChanged.Set(OnConsentClicked);
        policyLink?.OnClickLink.SetEx(OpenPolicyWindow);
    }

    protected override void OnOpen(object? args)
    {
        if (progressBar is not null) progressBar.Value = 0;
        lastValue = 0;
        if (serverLabel is not null)
        {
            switch (ServerEnvironment.Current)
            {
                case 0: serverLabel.Text = TestServerText; break;
                case 1:
                case 2: serverLabel.Text = ""; break;
            }
        }
        if (consent is not null) consent.Selected = PrefsUtil.GetBool(PrivacyKey, true);
    }

    protected override void AddListener() => Listen(uiCtrlDispatcher, UICtrlMsg.PrivacyPolicyAgreed, onAgreed);

    /// <summary>Stores the checkbox's new state; ticking it also tells the other windows.</summary>
    public void OnConsentClicked()
    {
        if (consent is null) return;
        if (consent.Selected)
        {
            PrefsUtil.SetBool(PrivacyKey, true);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PrivacyPolicyAgreed, null);
        }
        else PrefsUtil.SetBool(PrivacyKey, false);
    }

    private void SelectConsent()
    {
        if (consent is not null) consent.Selected = true;
    }

    private static void OpenPolicyWindow() => UIMgr.OpenUI<ComPrivacyPolicyUICtrl>(null);

    public void SetProgress(int value) => SetLoadingValue(value, 0.3f, null);
}
