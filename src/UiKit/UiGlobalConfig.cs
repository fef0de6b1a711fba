using Engine.Core;

namespace UiKit;

/// <summary>
/// The toolkit's global settings (statics). The type is also a component so a settings object can carry it;
/// the values are shared whether or not one is attached.
/// </summary>
public sealed class UiGlobalConfig : Component
{
    /// <summary>Font of text fields that name none; empty uses the engine's default font.</summary>
    public static string DefaultFont { get; set; } = string.Empty;
    /// <summary>Draw text outlines with the thicker, smoother effect.</summary>
    public static bool EnhancedTextOutlineEffect { get; set; }
    public static bool BringWindowToFrontOnClick { get; set; } = true;
    public static Color ModalLayerColor { get; set; } = new(0, 0, 0, 128);
    /// <summary>Sound of buttons that have none of their own (an item URL or a clip name), null for none.</summary>
    public static string? ButtonSound { get; set; }
    public static float ButtonSoundVolumeScale { get; set; } = 1f;
    /// <summary>Package branch; null when packages use no branch.</summary>
    public static string? PackageBranch { get; set; }
}
