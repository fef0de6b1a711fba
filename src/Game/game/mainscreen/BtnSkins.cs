using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_skins": the skins button with its cycling icon loader.</summary>
public sealed class BtnSkins : UiButton
{
    public const string URL = "ui://ygjmyzpmk3mmed";

    public UiLoader? icon;

    public static BtnSkins? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_skins") as BtnSkins;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        icon = GetChildAt(1) as UiLoader;
    }
}
