/*
 * Turns source folders into bundle files in three stages that share one list of sources.
 * AddUiPackages and AddFolder first collect every asset with its name, asset path and format;
 * Build then maps names to bundle names, resolves dependencies and writes the bundles; last come
 * the manifest and the removal of stale files. The name map must be complete before any dependency
 * is resolved, because a package may depend on one listed after it. Broken input stops the run
 * with an AssetBuildException, whereas an unsupported format in the audio or effects folder only
 * gives a warning.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Bundles;
using Engine.Resources;
using OrbitCore;

namespace AssetBuild;

/// <summary>
/// Packs the game's bundled assets into the streaming-assets folder: every UI package of "ui/" (key "UI/" +
/// name), every sound of "audio/" ("Audio/" + name) and every effect of "effects/" ("Effect/" + name), one
/// bundle each, named and padded by the runtime's rules (<see cref="BundlePathUtil"/>), plus the manifest bundle
/// "Android" listing each bundle's dependencies. Missing source folders are skipped. Bundles are rewritten only
/// when their bytes change and stale ones are removed; the manifest is rewritten on every run.
/// </summary>
public static partial class BundleStep
{
    /// <summary>What a run produced.</summary>
    public sealed record Result(int UiPackages, int Sounds, int Effects, int Written, int Removed);

    /// <summary>
    /// One asset on its way into a bundle. DependsOn holds source names such as "UI/" + package,
    /// not bundle names; Build translates them.
    /// </summary>
    private sealed record Source(string Name, string AssetPath, string File, AssetFormat Format, List<string> DependsOn);

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static Result Build(string assetsDir, string streamingDir)
    {
        var sources = new List<Source>();
        int ui = AddUiPackages(Path.Combine(assetsDir, "ui"), sources);
        int sounds = AddFolder(Path.Combine(assetsDir, "audio"), "Audio/", sources, SoundFormat);
        int effects = AddFolder(Path.Combine(assetsDir, "effects"), "Effect/", sources, EffectFormat);

        var folder = Path.Combine(streamingDir, BundleDirRule.PlatformFolder);
        Directory.CreateDirectory(folder);
        var byName = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var s in sources) byName[s.Name] = BundlePathUtil.BundleNameOf(s.AssetPath);

        // Counts asset bundles whose bytes changed; the manifest is not included.
        int written = 0;
        var manifestItems = new List<(string, IEnumerable<string>)>();
        foreach (var s in sources)
        {
            var bundleName = byName[s.Name];
            var deps = new List<string>();
            foreach (var d in s.DependsOn)
            {
                // A dependency must be a source of this same run. Bundles handled earlier in the
                // loop have already been written when this is thrown, but the manifest has not.
                if (byName.TryGetValue(d, out var depBundle)) deps.Add(depBundle);
                else throw new AssetBuildException($"depends on \"{d}\", which is not among the bundled assets", s.File);
            }
            // Listed whether or not the file is rewritten, so the manifest describes the full set
            // and not just the changes.
            manifestItems.Add((bundleName, deps));
            // The padding comes from the bundle name, so the bytes depend on the name as well as
            // on the asset.
            var bytes = BundleWriter.ToBytes([new BundleEntry(s.AssetPath, s.Format, File.ReadAllBytes(s.File))], (int)BundlePathUtil.OffsetOf(bundleName));
            if (WriteIfChanged(Path.Combine(folder, bundleName), bytes)) written++;
        }

        var manifest = new AssetBundleManifest(manifestItems);
        var manifestBytes = System.Text.Encoding.UTF8.GetBytes(manifest.ToJson());
        BundleWriter.Write(Path.Combine(folder, BundleDirRule.PlatformFolder), [new BundleEntry(AssetBundleManifest.AssetName, AssetFormat.Manifest, manifestBytes)]);

        int removed = 0;
        var keep = byName.Values.ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*" + BundlePathUtil.BundleSuffix))
        {
            var name = Path.GetFileName(file);
            // Only names of 32 lowercase hexadecimal digits plus ".u3d" may be deleted, which
            // protects other files that happen to match the search pattern. Of those, the names
            // produced by this run stay.
            if (!DigestName().IsMatch(name) || keep.Contains(name)) continue;
            File.Delete(file);
            removed++;
        }
        return new Result(ui, sounds, effects, written, removed);
    }

    /// <summary>One bundle per package file; a package's dependencies (by name) become bundle dependencies.</summary>
    private static int AddUiPackages(string dir, List<Source> sources)
    {
        if (!Directory.Exists(dir)) return 0;
        int count = 0;
        // Ordinal sorting fixes the order of the sources, and with it the order of the manifest,
        // whatever order the file system returns.
        foreach (var file in Directory.EnumerateFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var package = Path.GetFileNameWithoutExtension(file);
            var deps = new List<string>();
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file), ReadOptions);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new AssetBuildException("a UI package must be a JSON object", file);
                // A package without a "dependencies" array has none, and entries that are not
                // objects with a text "name" are passed over. Whether a named package exists is
                // checked later, in Build.
                if (doc.RootElement.TryGetProperty("dependencies", out var list) && list.ValueKind == JsonValueKind.Array)
                    foreach (var d in list.EnumerateArray())
                        if (d.ValueKind == JsonValueKind.Object && d.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
                            deps.Add("UI/" + n.GetString());
            }
            catch (JsonException e)
            {
                throw new AssetBuildException($"not valid JSON: {e.Message}", file);
            }
            var key = "UI/" + package;
            sources.Add(new Source(key, BundlePathUtil.UIPackagePathOf(key), file, AssetFormat.Bytes, deps));
            count++;
        }
        return count;
    }

    /// <summary>
    /// Adds the files of a folder and its subfolders, letting formatOf choose the format; null from
    /// it means the file is skipped. Returns the number added, without the skipped ones.
    /// </summary>
    private static int AddFolder(string dir, string prefix, List<Source> sources, Func<string, AssetFormat?> formatOf)
    {
        if (!Directory.Exists(dir)) return 0;
        int count = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var format = formatOf(file);
            if (format is null)
            {
                Console.WriteLine($"{file}: warning AB101: not a format the game decodes; skipped.");
                continue;
            }
            // Forward slashes give the same name on every platform: "sub/glow.png" in the effects
            // folder becomes "Effect/sub/glow".
            var rel = Path.GetRelativePath(dir, file).Replace('\\', '/');
            var name = prefix + StripExtension(rel);
            sources.Add(new Source(name, BundlePathUtil.AssetPathOf(name), file, format.Value, []));
            count++;
        }
        return count;
    }

    private static AssetFormat? SoundFormat(string file) =>
        Path.GetExtension(file).Equals(".wav", StringComparison.OrdinalIgnoreCase) ? AssetFormat.Audio : null;

    private static AssetFormat? EffectFormat(string file)
    {
        // Tested before the switch, which sees only the part after the last dot.
        if (file.EndsWith(TemplateReader.Extension, StringComparison.OrdinalIgnoreCase)) return AssetFormat.Template;
        return Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".json" or ".txt" => AssetFormat.Text,
            ".bytes" => AssetFormat.Bytes,
            ".png" => AssetFormat.Texture,
            _ => null,
        };
    }

    private static string StripExtension(string rel)
    {
        // Removes the whole template extension; the general rule below would cut only from the
        // last dot.
        if (rel.EndsWith(TemplateReader.Extension, StringComparison.OrdinalIgnoreCase)) return rel[..^TemplateReader.Extension.Length];
        var ext = Path.GetExtension(rel);
        return ext.Length > 0 ? rel[..^ext.Length] : rel;
    }

    private static bool WriteIfChanged(string path, byte[] bytes)
    {
        // Comparing lengths first avoids reading a file that must differ anyway.
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return false;
        // Writing to a temporary file and then moving it means a write that fails halfway leaves
        // the previous bundle intact.
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, overwrite: true);
        return true;
    }

    [GeneratedRegex("^[0-9a-f]{32}\\.u3d$")]
    private static partial Regex DigestName();
}
