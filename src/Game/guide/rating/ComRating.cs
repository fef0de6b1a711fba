using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "G020_rating"/"com_rating": controller 0 (0 no star chosen, 1 a star chosen), close (child 3),
/// the five stars (children 5 to 9) and submit (child 11).
/// </summary>
public sealed class ComRating : UiComponent
{
    public const string URL = "ui://b2sssoxbsorz3";
    public const int ExpectedChildCount = 12;

    public UiController? state;
    public UiButton? btnClose;
    public readonly ComStar?[] stars = new ComStar?[5];
    public UiButton? btnSubmit;

    public static ComRating? CreateInstance() => UiPackage.CreateObject("G020_rating", "com_rating") as ComRating;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        state = ControllerCount > 0 ? GetControllerAt(0) : null;
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComRating] com_rating has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnClose = GetChildAt(3) as UiButton;
        for (int i = 0; i < stars.Length; i++) stars[i] = GetChildAt(5 + i) as ComStar;
        btnSubmit = GetChildAt(11) as UiButton;
    }
}
