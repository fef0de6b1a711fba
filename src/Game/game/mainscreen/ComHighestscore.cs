using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_highestscore": the label of the board's highest tile.</summary>
public sealed class ComHighestscore : UiComponent
{
    public const string URL = "ui://ygjmyzpmk73we8";

    public UiTextField? title;

    public static ComHighestscore? CreateInstance() => UiPackage.CreateObject("G001_main", "com_highestscore") as ComHighestscore;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        title = GetChildAt(2) as UiTextField;
    }
}
