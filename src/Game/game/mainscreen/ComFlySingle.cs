using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_fly_single": one flying currency icon with its trail holder; its origin is the icon's centre.</summary>
public sealed class ComFlySingle : UiComponent
{
    public const string URL = "ui://ygjmyzpmg366fp";

    public UiGraph? trail;
    public UiImage? gold;
    public UiImage? diamond;

    public static ComFlySingle? CreateInstance() => UiPackage.CreateObject("G001_main", "com_fly_single") as ComFlySingle;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        trail = GetChildAt(0) as UiGraph;
        gold = GetChildAt(1) as UiImage;
        diamond = GetChildAt(2) as UiImage;
    }
}
