using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_gift2": the guide page of the gift window's first game.</summary>
public sealed class ComGuideGift2 : GuidePage
{
    public const string URL = "ui://1tbf6uo2cgw71tfy";

    public static ComGuideGift2? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_gift2") as ComGuideGift2;
}
