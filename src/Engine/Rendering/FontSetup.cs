using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// Registers the shipped faces under the default name: DejaVu Sans (Latin with Vietnamese, Greek, Cyrillic),
/// read at once, with Droid Sans Fallback for CJK, read the first time text needs a character DejaVu lacks,
/// then one face per script that needs its own, read the first time a character of that script is drawn.
/// </summary>
public static class FontSetup
{
    public const string LatinFile = "DejaVuSans.ttf", CjkFile = "DroidSansFallbackFull.ttf";

    /// <summary>Faces made for one script, with the code points they serve.</summary>
    public static readonly IReadOnlyList<(string File, (int First, int Last)[] Ranges)> ScriptFaces =
    [
        ("NotoSansArabic-Regular.ttf", [(0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFE)]),
        ("NotoSansDevanagari-Regular.ttf", [(0x0900, 0x097F), (0x1CD0, 0x1CFF), (0xA8E0, 0xA8FF)]),
        ("NotoSansThai-Regular.ttf", [(0x0E00, 0x0E7F)]),
        ("NanumSquareRoundR.ttf", [(0x1100, 0x11FF), (0x3130, 0x318F), (0xA960, 0xA97F), (0xAC00, 0xD7FF)]),
    ];

    /// <summary>Registers "default" from <paramref name="folder"/>; a missing face is logged and left out.</summary>
    public static void RegisterDefault(FontRegistry fonts, string folder)
    {
        var latin = Load(folder, LatinFile);
        var primary = latin ?? Load(folder, CjkFile);
        if (primary is null)
        {
            EngineLog.Error($"[FontSetup] No font could be loaded from '{folder}'; text will not be drawn.");
            return;
        }
        var fallbacks = new List<FontAsset>();
        if (latin is not null && Lazy(folder, CjkFile) is { } cjk) fallbacks.Add(cjk);
        foreach (var (file, ranges) in ScriptFaces)
            if (Lazy(folder, file, ranges) is { } face) fallbacks.Add(face);
        fonts.Register(fonts.DefaultName, primary, fallbacks.ToArray());
    }

    /// <summary>A face read the first time it is needed, or null (logged) when its file is missing.</summary>
    private static FontAsset? Lazy(string folder, string file, (int First, int Last)[]? ranges = null)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            EngineLog.Error($"[FontSetup] Font '{path}' is missing; its characters fall back to the other faces.");
            return null;
        }
        return new FontAsset(Path.GetFileNameWithoutExtension(file), () => File.ReadAllBytes(path), ranges);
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
