using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_guide_game2": the guide page of the first merge on the board.</summary>
public sealed class ComGuideGame2 : GuidePage
{
    public const string URL = "ui://1tbf6uo2n4e21tfu";

    public static ComGuideGame2? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_guide_game2") as ComGuideGame2;
}
