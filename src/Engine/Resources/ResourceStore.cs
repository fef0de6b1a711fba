/*
 * Turns an extension-less path and a requested type into a decoded asset. Load checks the type,
 * normalises the path and tries the weak cache; only on a miss does Find pick a file, whose bytes
 * go to AssetDecoder. The failures it handles are logged and returned as null without being
 * cached, so a later call searches the disk again. The cache has no lock, so calls must not
 * overlap across threads.
 */
using Engine.Logging;

namespace Engine.Resources;

/// <summary>
/// The built-in resources of one host: files under <see cref="Platform.ApplicationState.DataPath"/>, addressed by
/// their path relative to it, with '/' separators and without extension ("Audio/click" finds "Audio/click.wav").
/// A path may hold files of several formats; a typed load takes the one that delivers the type. Loaded assets
/// are shared while anyone holds them (the same object for the same path and format).
/// </summary>
internal sealed class ResourceStore(EngineHost host)
{
    /// <summary>
    /// The requested type is part of the key, so one path loaded as object and as its concrete type
    /// gets two entries, each decoded separately.
    /// </summary>
    private readonly Dictionary<(string Path, Type Type), WeakReference<object>> _cache = new();

    public string Root => host.Application.DataPath;

    public object? Load(string path, Type type)
    {
        if (!AssetDecoder.IsAssetType(type))
        {
            EngineLog.Error($"[Resources] Load '{path}': {type.Name} is not a resource type (text, texture, audio clip, font, scene object).");
            return null;
        }
        if (!TryNormalise(path, out var rel))
        {
            EngineLog.Error($"[Resources] Load '{path}': not a path inside the resources folder.");
            return null;
        }
        var key = (rel, type);
        // A collected target or a destroyed template counts as a miss, and the newly decoded asset
        // then replaces the old entry under the same key.
        if (_cache.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached) && !IsDestroyedTemplate(cached)) return cached;
        var file = Find(rel, type, out var format, out var unsupported);
        if (file is null)
        {
            EngineLog.Error(unsupported is null
                ? $"[Resources] Missing resource '{path}' ({type.Name}) under '{Root}'."
                : $"[Resources] Resource '{path}' ({type.Name}) is '{unsupported}', a format this engine does not decode.");
            return null;
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[Resources] Cannot read resource '{path}' ({file}): {e.Message}");
            return null;
        }
        var asset = AssetDecoder.Decode(host, format, type, bytes, Path.GetFileName(rel), out var error);
        if (asset is null)
        {
            EngineLog.Error($"[Resources] Resource '{path}' ({Path.GetFileName(file)}) could not be decoded as {type.Name}: {error}");
            return null;
        }
        _cache[key] = new WeakReference<object>(asset);
        return asset;
    }

    /// <summary>Forgets assets that nobody holds any more.</summary>
    public int Prune()
    {
        int removed = 0;
        foreach (var (key, weak) in _cache.ToArray())
        {
            if (weak.TryGetTarget(out var o) && !IsDestroyedTemplate(o)) continue;
            _cache.Remove(key);
            removed++;
        }
        return removed;
    }

    private static bool IsDestroyedTemplate(object o) => o is Core.SceneObject { IsDestroyed: true };

    /// <summary>The file for <paramref name="rel"/> that can deliver <paramref name="type"/>, preferring formats in a fixed order.</summary>
    private string? Find(string rel, Type type, out AssetFormat format, out string? unsupported)
    {
        format = default;
        unsupported = null;
        var full = Path.Combine(Root, rel.Replace('/', Path.DirectorySeparatorChar));
        var dir = Path.GetDirectoryName(full)!;
        var stem = Path.GetFileName(full);
        if (!Directory.Exists(dir)) return null;
        string? best = null;
        int bestRank = int.MaxValue;
        foreach (var f in Directory.EnumerateFiles(dir, stem + "*"))
        {
            var name = Path.GetFileName(f);
            // The pattern for "click" also returns "click2.wav", so the stripped name must equal
            // the stem exactly, case included.
            if (!string.Equals(AssetDecoder.StripExtension(name), stem, StringComparison.Ordinal)) continue;
            var fmt = AssetDecoder.FormatOfFile(name);
            if (fmt is null) { unsupported ??= name; continue; }
            if (!AssetDecoder.CanDeliver(fmt.Value, type)) continue;
            // The lowest index wins. IndexOf gives -1 for a format that AnyOrder lacks, so a new
            // format must be listed there to take its intended place. Equal ranks go to the
            // ordinally smaller path, which keeps the choice independent of enumeration order.
            int rank = Array.IndexOf(AssetDecoder.AnyOrder, fmt.Value);
            if (rank < bestRank || (rank == bestRank && string.CompareOrdinal(f, best) < 0))
            {
                best = f;
                bestRank = rank;
                format = fmt.Value;
            }
        }
        // The name is kept only when no file fits, so that Load can tell an undecodable format
        // from a missing resource.
        if (best is not null) unsupported = null;
        return best;
    }

    private static bool TryNormalise(string? path, out string rel)
    {
        rel = "";
        if (string.IsNullOrWhiteSpace(path)) return false;
        var p = path.Replace('\\', '/').Trim('/');
        // The rooted test needs the path as given, since Trim has already taken a leading '/' off
        // p. A trailing one is just dropped: "Audio/click/" becomes "Audio/click".
        if (p.Length == 0 || Path.IsPathRooted(path)) return false;
        // Dot segments could lead out of the root folder, and '*' or '?' would act as wildcards in
        // Find's file pattern.
        foreach (var part in p.Split('/'))
            if (part is "" or "." or ".." || part.AsSpan().IndexOfAny('*', '?') >= 0) return false;
        rel = p;
        return true;
    }
}
