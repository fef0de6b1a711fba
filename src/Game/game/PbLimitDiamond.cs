using UiKit;

namespace ProjectApp;

/// <summary>Binding of "pb_limit_diamond": the time-limited diamond button with its countdown bar; hidden until one is won.</summary>
public sealed class PbLimitDiamond : UiProgressBar
{
    public const string URL = "ui://ygjmyzpmk43cgt";

    public UiGraph? effect;
    public UiImage? icon;

    public static PbLimitDiamond? CreateInstance() => UiPackage.CreateObject("G001_main", "pb_limit_diamond") as PbLimitDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        effect = GetChildAt(2) as UiGraph;
        icon = GetChildAt(4) as UiImage;
    }

    /// <summary>Prepares the button before the main screen opens; it stays hidden until a time-limited diamond is won.</summary>
    public void Init() { }
}
