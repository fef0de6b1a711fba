using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_game1": the guide page of the five-tile connect exercise.</summary>
public sealed class ComGuideGame1 : GuidePage
{
    public const string URL = "ui://1tbf6uo2n4e21tft";

    public static ComGuideGame1? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_game1") as ComGuideGame1;
}
