using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_mask_apply": the mask of the first gift step, framing the main screen's apply button.</summary>
public sealed class ComMaskApply : GuideMask
{
    public const string URL = "ui://1tbf6uo2qje00";

    public static ComMaskApply? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_mask_apply") as ComMaskApply;
}
