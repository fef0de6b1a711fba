using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_apply": the gift programme's apply button on the main screen with its energy bar.</summary>
public sealed class GiftApplyButton : UiButton
{
    public const string URL = "ui://ygjmyzpmk3mmea";

    public UiController? page;
    public UiProgressBar? energy;
    public UiGraph? effect;

    public static GiftApplyButton? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_apply") as GiftApplyButton;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        page = ControllerCount > 1 ? GetControllerAt(1) : null;
        energy = GetChildAt(1) as UiProgressBar;
        effect = GetChildAt(4) as UiGraph;
    }

    /// <summary>Prepares the button when the main screen opens.</summary>
    public void Init() { }
}
