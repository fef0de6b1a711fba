using UiKit;

namespace ProjectApp;

/// <summary>Binding of "C001_common"/"com_ad_tips", the pre-advert countdown: the number text (child 2).</summary>
public sealed class ComAdTips : UiComponent
{
    public const string URL = "ui://m3v5btf7nh7o90";

    public UiTextField? number;

    public static ComAdTips? CreateInstance() => UiPackage.CreateObject("C001_common", "com_ad_tips") as ComAdTips;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        number = ChildCount > 2 ? GetChildAt(2) as UiTextField : null;
    }
}
