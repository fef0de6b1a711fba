using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_diamond": the diamond icon button inside the diamond counter.</summary>
public sealed class BtnDiamond : UiButton
{
    public const string URL = "ui://ygjmyzpmmcq7gx";

    public UiImage? icon;

    public static BtnDiamond? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_diamond") as BtnDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        icon = GetChildAt(0) as UiImage;
    }
}
