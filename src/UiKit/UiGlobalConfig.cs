using Engine.Core;

namespace UiKit;

/// <summary>
/// The toolkit's global settings, those of the current host (set at start-up, gone with the host). The type is
/// also a component so a settings object can carry it; the values are shared whether or not one is attached.
/// </summary>
public sealed class UiGlobalConfig : Component
{
    /// <summary>The settings of one host.</summary>
    private sealed class Settings
    {
        public string DefaultFont = string.Empty;
        public bool EnhancedTextOutlineEffect;
        public bool BringWindowToFrontOnClick = true;
        public Color ModalLayerColor = new(0, 0, 0, 128);
        public string? ButtonSound;
        public float ButtonSoundVolumeScale = 1f;
        public string? PackageBranch;
    }

    private static Settings Values => UiHost.State<Settings>();

    /// <summary>Font of text fields that name none; empty uses the engine's default font.</summary>
    public static string DefaultFont { get => Values.DefaultFont; set => Values.DefaultFont = value; }
    /// <summary>Draw text outlines with the thicker, smoother effect.</summary>
    public static bool EnhancedTextOutlineEffect { get => Values.EnhancedTextOutlineEffect; set => Values.EnhancedTextOutlineEffect = value; }
    public static bool BringWindowToFrontOnClick { get => Values.BringWindowToFrontOnClick; set => Values.BringWindowToFrontOnClick = value; }
    public static Color ModalLayerColor { get => Values.ModalLayerColor; set => Values.ModalLayerColor = value; }
    /// <summary>Sound of buttons that have none of their own (an item URL or a clip name), null for none.</summary>
    public static string? ButtonSound { get => Values.ButtonSound; set => Values.ButtonSound = value; }
    public static float ButtonSoundVolumeScale { get => Values.ButtonSoundVolumeScale; set => Values.ButtonSoundVolumeScale = value; }
    /// <summary>Package branch; null when packages use no branch.</summary>
    public static string? PackageBranch { get => Values.PackageBranch; set => Values.PackageBranch = value; }
}
