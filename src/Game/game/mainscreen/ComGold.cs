using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_gold": the gold counter of the main screen.</summary>
public sealed class ComGold : UiComponent
{
    public const string URL = "ui://ygjmyzpmgv6ve6";

    /// <summary>The gold icon; gold flights land on it.</summary>
    public UiImage? icon;
    public UiTextField? title;
    public UiGraph? effect;

    public static ComGold? CreateInstance() => UiPackage.CreateObject("G001_main", "com_gold") as ComGold;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        icon = GetChildAt(1) as UiImage;
        title = GetChildAt(2) as UiTextField;
        effect = GetChildAt(3) as UiGraph;
    }
}
