using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_gift4": the guide page of the gold-exchange strip.</summary>
public sealed class ComGuideGift4 : GuidePage
{
    public const string URL = "ui://1tbf6uo2cgw71tfz";

    public static ComGuideGift4? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_gift4") as ComGuideGift4;
}
