using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "CS608_loading"/"com_loading": the progress bar (child 1), the server label (2), the policy link
/// (rich text, 3), the consent checkbox (4), three tile images (6 to 8), the tip text (11) and controller 0.
/// </summary>
public sealed class ComLoading : UiComponent
{
    public const string URL = "ui://0yiuh9unbdyo0";
    public const int ExpectedChildCount = 12;

    public UiController? c1;
    public UiProgressBar? progress;
    public UiTextField? server;
    public UiRichTextField? policy;
    public UiButton? consent;
    public readonly UiImage?[] tiles = new UiImage?[3];
    public UiTextField? tip;

    public static ComLoading? CreateInstance() => UiPackage.CreateObject("CS608_loading", "com_loading") as ComLoading;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        c1 = ControllerCount > 0 ? GetControllerAt(0) : null;
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComLoading] com_loading has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        progress = GetChildAt(1) as UiProgressBar;
        server = GetChildAt(2) as UiTextField;
        policy = GetChildAt(3) as UiRichTextField;
        consent = GetChildAt(4) as UiButton;
        for (int i = 0; i < tiles.Length; i++) tiles[i] = GetChildAt(6 + i) as UiImage;
        tip = GetChildAt(11) as UiTextField;
    }
}
