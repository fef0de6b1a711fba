/*
 * Picks the diamond counter's text, button and effect holder out of the built component by child
 * index, so that ComMainUI can write the balance, hook the button and play an effect on changes.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_diamond": the diamond counter of the main screen.</summary>
public sealed class ComDiamond : UiComponent
{
    public const string URL = "ui://ygjmyzpmgv6ve7";

    public UiTextField? title;
    public BtnDiamond? btnDiamond;
    public UiGraph? effect;

    public static ComDiamond? CreateInstance() => UiPackage.CreateObject("G001_main", "com_diamond") as ComDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        title = GetChildAt(1) as UiTextField;
        btnDiamond = GetChildAt(2) as BtnDiamond;
        effect = GetChildAt(3) as UiGraph;
    }
}
