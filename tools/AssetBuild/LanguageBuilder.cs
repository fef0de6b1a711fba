using System.Text.Json;
using System.Xml;

namespace AssetBuild;

/// <summary>
/// Copies the UI translations into "Data/MultiLanguage/": the language list "#MultiLanguageInfo.json" (a JSON
/// array of language codes) and one "&lt;code&gt;.xml" per listed code. Every file is checked first: the list must be
/// an array of plain codes, each code needs its file, each file must be XML. Unchanged files are not rewritten.
/// </summary>
public static class LanguageBuilder
{
    public const string OutputFolder = "Data/MultiLanguage";
    public const string IndexFileName = "#MultiLanguageInfo.json";

    /// <summary>Builds the translations of <paramref name="langSourceDir"/> into <paramref name="outputDir"/>; returns the number of languages.</summary>
    public static int Build(string langSourceDir, string outputDir)
    {
        var indexFile = Path.Combine(langSourceDir, IndexFileName);
        if (!File.Exists(indexFile)) throw new AssetBuildException("language list not found", indexFile);
        var codes = ReadCodes(indexFile);
        var target = Path.Combine(outputDir, OutputFolder);
        Directory.CreateDirectory(target);
        Copy(indexFile, Path.Combine(target, IndexFileName));
        foreach (var code in codes)
        {
            var file = Path.Combine(langSourceDir, code + ".xml");
            if (!File.Exists(file)) throw new AssetBuildException($"the listed language \"{code}\" has no file {code}.xml", indexFile);
            CheckXml(file);
            Copy(file, Path.Combine(target, code + ".xml"));
        }
        return codes.Count;
    }

    private static List<string> ReadCodes(string indexFile)
    {
        List<string?>? codes;
        try { codes = JsonSerializer.Deserialize<List<string?>>(File.ReadAllText(indexFile)); }
        catch (JsonException e) { throw new AssetBuildException($"not a JSON array of language codes: {e.Message}", indexFile); }
        if (codes is null || codes.Count == 0) throw new AssetBuildException("the language list is empty", indexFile);
        var result = new List<string>(codes.Count);
        foreach (var code in codes)
        {
            if (string.IsNullOrWhiteSpace(code) || code.IndexOfAny(['/', '\\', '.', '*', '?']) >= 0)
                throw new AssetBuildException($"\"{code}\" is not a language code", indexFile);
            if (!result.Contains(code)) result.Add(code);
        }
        return result;
    }

    private static void CheckXml(string file)
    {
        var doc = new XmlDocument();
        try { doc.Load(file); }
        catch (XmlException e) { throw new AssetBuildException($"not valid XML: {e.Message}", file); }
        if (doc.DocumentElement is null) throw new AssetBuildException("the translation file has no root element", file);
    }

    private static void Copy(string from, string to)
    {
        var bytes = File.ReadAllBytes(from);
        if (File.Exists(to) && File.ReadAllBytes(to).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(to, bytes);
    }
}
