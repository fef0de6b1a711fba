using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_mask_rect": the rectangular mask of the gift window steps.</summary>
public sealed class ComMaskRect : GuideMask
{
    public const string URL = "ui://1tbf6uo2qje02";

    public static ComMaskRect? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_mask_rect") as ComMaskRect;
}
