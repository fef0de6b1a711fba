using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_gift5": the guide page of the gift window's close button.</summary>
public sealed class ComGuideGift5 : GuidePage
{
    public const string URL = "ui://1tbf6uo2tu8z1r";

    public static ComGuideGift5? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_gift5") as ComGuideGift5;
}
