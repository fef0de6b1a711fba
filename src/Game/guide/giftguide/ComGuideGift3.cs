using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_gift3": the guide page of the first task row.</summary>
public sealed class ComGuideGift3 : GuidePage
{
    public const string URL = "ui://1tbf6uo2tu8z1tfm";

    public static ComGuideGift3? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_gift3") as ComGuideGift3;
}
