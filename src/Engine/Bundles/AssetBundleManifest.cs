using System.Text;
using System.Text.Json;

namespace Engine.Bundles;

/// <summary>
/// The bundles of a build and what each depends on. Stored as JSON, in a bundle under <see cref="AssetName"/> or
/// as a plain file: <c>{"bundles":[{"name":"ui/main.u3d","dependencies":["shared/fonts.u3d"]}]}</c>
/// (direct dependencies; the order of "bundles" is the manifest's order).
/// </summary>
public sealed class AssetBundleManifest
{
    /// <summary>The asset name under which a manifest is stored in a bundle.</summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly List<string> _order = new();
    private readonly Dictionary<string, string[]> _direct = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _all = new(StringComparer.Ordinal);

    public AssetBundleManifest(IEnumerable<(string Name, IEnumerable<string> Dependencies)> bundles)
    {
        foreach (var (name, deps) in bundles)
        {
            if (_direct.ContainsKey(name)) throw new ArgumentException($"Bundle '{name}' is listed twice.", nameof(bundles));
            _order.Add(name);
            _direct[name] = deps.Distinct(StringComparer.Ordinal).Where(d => d != name).ToArray();
        }
    }

    public string[] GetAllAssetBundles() => _order.ToArray();

    public bool Contains(string bundleName) => _direct.ContainsKey(bundleName);

    /// <summary>The bundles <paramref name="bundleName"/> names itself; empty for an unknown bundle.</summary>
    public string[] GetDirectDependencies(string bundleName) =>
        _direct.TryGetValue(bundleName, out var d) ? (string[])d.Clone() : [];

    /// <summary>Every bundle <paramref name="bundleName"/> needs, directly or not, in the manifest's order (cycles tolerated).</summary>
    public string[] GetAllDependencies(string bundleName)
    {
        if (!_direct.ContainsKey(bundleName)) return [];
        if (!_all.TryGetValue(bundleName, out var all))
        {
            var seen = new HashSet<string>(StringComparer.Ordinal) { bundleName };
            var stack = new Stack<string>(_direct[bundleName]);
            var found = new List<string>();
            while (stack.Count > 0)
            {
                var d = stack.Pop();
                if (!seen.Add(d)) continue;
                found.Add(d);
                if (_direct.TryGetValue(d, out var next)) foreach (var n in next) stack.Push(n);
            }
            int Rank(string n) { int i = _order.IndexOf(n); return i < 0 ? int.MaxValue : i; }
            all = found.OrderBy(Rank).ToArray();
            _all[bundleName] = all;
        }
        return (string[])all.Clone();
    }

    public string ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteStartArray("bundles");
            foreach (var name in _order)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteStartArray("dependencies");
                foreach (var d in _direct[name]) w.WriteStringValue(d);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Reads a manifest; null with the reason when the JSON is not one.</summary>
    public static AssetBundleManifest? Parse(byte[] json, out string? error)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "no \"bundles\" array";
                return null;
            }
            var items = new List<(string, IEnumerable<string>)>();
            foreach (var b in list.EnumerateArray())
            {
                if (b.ValueKind != JsonValueKind.Object || !b.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
                {
                    error = "a bundle without a name";
                    return null;
                }
                var deps = new List<string>();
                if (b.TryGetProperty("dependencies", out var d) && d.ValueKind == JsonValueKind.Array)
                    foreach (var x in d.EnumerateArray())
                        if (x.ValueKind == JsonValueKind.String) deps.Add(x.GetString()!);
                items.Add((n.GetString()!, deps));
            }
            error = null;
            return new AssetBundleManifest(items);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Reads a manifest file; null (logged) when it is missing or not a manifest.</summary>
    public static AssetBundleManifest? LoadFromFile(string path)
    {
        try
        {
            var m = Parse(File.ReadAllBytes(path), out var error);
            if (m is null) Logging.EngineLog.Error($"[AssetBundleManifest] '{path}' is not a manifest: {error}");
            return m;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logging.EngineLog.Error($"[AssetBundleManifest] Cannot read '{path}': {e.Message}");
            return null;
        }
    }
}
