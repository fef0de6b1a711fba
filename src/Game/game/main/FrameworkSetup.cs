/*
 * Supplies the game's presentation managers and framework presets to the start-up sequence in
 * ProjectApplication.Enable. RegisterManagers must come before Preload, with the registries run in
 * between, and the managers are started up after both.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The game-side managers and the framework presets.</summary>
public static class FrameworkSetup
{
    public static readonly string[] ResidentBundles = { "atlas/common.bytes", "shared/staticshared.bytes", "shared/spinelibshared.bytes" };
    public const string DefaultFont = "VxFont_yingwen";
    public const string AdditionalFont = "VxFont_shuzi";
    public const string CommonPackage = "C001_common";

    public static void RegisterManagers() => FrameworkManagers.RegisterPresentation();

    /// <summary>
    /// The font and package presets are skipped when there is no UIMgr instance, while the bundle
    /// and network presets are applied regardless.
    /// </summary>
    public static void Preload()
    {
        foreach (var bundle in ResidentBundles) AssetBundleMgr.Instance.AddResidentBundle(bundle);
        var ui = UIMgr.Instance;
        ui?.SetFonts(DefaultFont, AdditionalFont);
        ui?.AddCommonPackage(CommonPackage);
        WSNetMgr.Instance.AddNoLogC2S("C2S_heartbeat");
        WSNetMgr.Instance.AddNoLogS2C("S2C_heartbeat");
    }

    public static void AfterStartUp() { }
}
