/*
 * Gathers the guide pages into typed fields once the overlay is constructed; each step's BindView
 * then takes its own page from them, such as gift3 for the task step.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_beginnerguide": the guide overlay, one page per step on its page controller.</summary>
public sealed class ComBeginnerGuide : UiComponent
{
    public const string URL = "ui://1tbf6uo2tu8z1q";

    public UiController? page;
    public ComGuideGift1? gift1;
    public ComGuideGift2? gift2;
    public ComGuideGift3? gift3;
    public ComGuideGift4? gift4;
    public ComGuideGift5? gift5;
    public ComGuideGame1? game1;
    public ComGuideGame2? game2;

    public static ComBeginnerGuide? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_beginnerguide") as ComBeginnerGuide;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // The count check keeps page null when the component has no controller.
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        // A child of another class gives null here, and the gift steps read pages through "?.", so
        // a mismatch skips their setup instead of throwing.
        gift1 = GetChild("gift1") as ComGuideGift1;
        gift2 = GetChild("gift2") as ComGuideGift2;
        gift3 = GetChild("gift3") as ComGuideGift3;
        gift4 = GetChild("gift4") as ComGuideGift4;
        gift5 = GetChild("gift5") as ComGuideGift5;
        game1 = GetChild("game1") as ComGuideGame1;
        game2 = GetChild("game2") as ComGuideGame2;
    }
}
