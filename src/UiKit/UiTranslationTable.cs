using System.Xml;
using Engine.Logging;

namespace UiKit;

/// <summary>
/// Translated texts of package elements, loaded from an XML document whose root holds
/// <c>&lt;string name="componentKey-elementId" mz="elementName"&gt;text&lt;/string&gt;</c> entries. The component
/// key is a package id followed by a component item id. Two indexes: by element id and by element name, both
/// of the current host.
/// </summary>
public static class UiTranslationTable
{
    /// <summary>The two indexes of one host.</summary>
    private sealed class Tables
    {
        public readonly Dictionary<string, Dictionary<string, string>> ById = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Dictionary<string, string>> ByName = new(StringComparer.Ordinal);
    }

    private static Tables Current => UiHost.State<Tables>();

    public static bool HasStrings => Current.ById.Count > 0;

    /// <summary>Rebuilds both indexes from the document; entries whose name has no "-" are skipped.</summary>
    public static void LoadTranslationStrings(XmlDocument document)
    {
        var tables = Current;
        tables.ById.Clear();
        tables.ByName.Clear();
        var root = document.DocumentElement;
        if (root is null) return;
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is not XmlElement { Name: "string" } e) continue;
            var name = e.GetAttribute("name");
            int dash = name.IndexOf('-');
            if (dash < 0) continue;
            var key = name[..dash];
            var id = name[(dash + 1)..];
            var text = e.InnerText;
            Index(tables.ById, key)[id] = text;
            // An entry without an element name cannot be found by name; it stays in the id index only.
            if (e.HasAttribute("mz")) Index(tables.ByName, key)[e.GetAttribute("mz")] = text;
        }
    }

    /// <summary>Parses XML text and loads it; malformed text is logged and leaves the table as it was.</summary>
    public static bool LoadTranslationStrings(string xml)
    {
        var doc = new XmlDocument();
        try { doc.LoadXml(xml); }
        catch (XmlException e)
        {
            EngineLog.Error($"[UiTranslationTable] translation text is not valid XML: {e.Message}");
            return false;
        }
        LoadTranslationStrings(doc);
        return true;
    }

    public static string? GetText(string componentKey, string elementId) =>
        Current.ById.TryGetValue(componentKey, out var m) && m.TryGetValue(elementId, out var t) ? t : null;

    public static string? GetTextByElementName(string componentKey, string elementName) =>
        Current.ByName.TryGetValue(componentKey, out var m) && m.TryGetValue(elementName, out var t) ? t : null;

    public static void Clear()
    {
        var tables = Current;
        tables.ById.Clear();
        tables.ByName.Clear();
    }

    private static Dictionary<string, string> Index(Dictionary<string, Dictionary<string, string>> map, string key)
    {
        if (!map.TryGetValue(key, out var m)) map[key] = m = new Dictionary<string, string>(StringComparer.Ordinal);
        return m;
    }
}
