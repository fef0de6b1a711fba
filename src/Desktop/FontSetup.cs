using Engine.Logging;
using Engine.Rendering;

namespace Desktop;

/// <summary>Registers the shipped faces: "default" is DejaVu Sans with Droid Sans Fallback for CJK glyphs.</summary>
public static class FontSetup
{
    public const string LatinFile = "DejaVuSans.ttf", CjkFile = "DroidSansFallbackFull.ttf";

    /// <summary>Registers "default" from <paramref name="folder"/>; a missing face is logged and left out.</summary>
    public static void RegisterDefault(FontRegistry fonts, string folder)
    {
        var latin = Load(folder, LatinFile);
        var cjk = Load(folder, CjkFile);
        var primary = latin ?? cjk;
        if (primary is null)
        {
            EngineLog.Error($"[FontSetup] No font could be loaded from '{folder}'; text will not be drawn.");
            return;
        }
        if (latin is not null && cjk is not null) fonts.Register(fonts.DefaultName, latin, cjk);
        else fonts.Register(fonts.DefaultName, primary);
    }

    private static FontAsset? Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        try { return new FontAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[FontSetup] Font '{path}' cannot be read: {e.Message}");
            return null;
        }
    }
}
