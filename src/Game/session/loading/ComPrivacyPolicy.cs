using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "CS608_loading"/"com_privacy_policy": close (child 3), agree (4), the second close button (5) and
/// the policy text with its link (rich text, 6).
/// </summary>
public sealed class ComPrivacyPolicy : UiComponent
{
    public const string URL = "ui://0yiuh9unwefv6o";
    public const int ExpectedChildCount = 7;

    public UiButton? btnClose;
    public UiButton? btnAgree;
    public UiButton? btnClose2;
    public UiRichTextField? content;

    public static ComPrivacyPolicy? CreateInstance() => UiPackage.CreateObject("CS608_loading", "com_privacy_policy") as ComPrivacyPolicy;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComPrivacyPolicy] com_privacy_policy has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnClose = GetChildAt(3) as UiButton;
        btnAgree = GetChildAt(4) as UiButton;
        btnClose2 = GetChildAt(5) as UiButton;
        content = GetChildAt(6) as UiRichTextField;
    }
}
