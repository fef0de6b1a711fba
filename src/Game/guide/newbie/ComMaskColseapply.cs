using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_mask_colseapply": the mask of the last gift step, framing the gift window's close button.</summary>
public sealed class ComMaskColseapply : GuideMask
{
    public const string URL = "ui://1tbf6uo2qje01";

    public static ComMaskColseapply? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_mask_colseapply") as ComMaskColseapply;
}
