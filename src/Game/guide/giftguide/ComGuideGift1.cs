using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_gift1": the guide page of the first gift step, the apply button under the mask.</summary>
public sealed class ComGuideGift1 : GuidePage
{
    public const string URL = "ui://1tbf6uo2tu8z1tfl";

    public static ComGuideGift1? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_gift1") as ComGuideGift1;
}
