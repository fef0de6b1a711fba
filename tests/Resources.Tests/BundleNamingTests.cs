/*
 * Pins the naming rules that the asset build and the run-time loader must share, then runs the
 * real build against them. A short name gives an asset path, the MD5 digest of that path gives the
 * bundle file name, and a hash of the file name gives the offset at which the bundle data starts.
 * The small tests check each step with fixed values; the last two build the repository's assets
 * into the host's streaming folder and reopen or rebuild the result.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Bundles;
using OrbitCore;
using TestSupport;

namespace Resources.Tests;

public sealed class BundleNamingTests : IDisposable
{
    private readonly ResourcesHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The offset is the low byte of the hash plus 32: for "abc", 1099313834 &amp; 0xFF is 170, and
    /// 170 + 32 gives 202. The unchecked expressions let the constant arithmetic wrap at 32 bits;
    /// without them it would not compile.
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834u, 202ul)]
    [InlineData("", unchecked(5381u + 5381u * 1566083941u), (unchecked(5381u + 5381u * 1566083941u) & 0xFF) + 32)]
    public void Name_hash_and_offset_follow_the_worked_example(string text, uint hash, ulong offset)
    {
        Assert.Equal(hash, BundleNameHash.Compute(text));
        Assert.Equal(offset, BundlePathUtil.OffsetOf(text));
        Assert.Equal(offset, BundlePathUtil.Instance.GetBundleOffset(text));
    }

    [Fact]
    public void Hash_stops_at_a_code_unit_zero()
    {
        // The zero sits at index 2 here and at index 1 in the next line, so the stop is checked at
        // an even and an odd position.
        Assert.Equal(BundleNameHash.Compute("ab"), BundleNameHash.Compute("ab\0zzz"));
        Assert.Equal(BundleNameHash.Compute("a"), BundleNameHash.Compute("a\0b"));
        Assert.NotEqual(BundleNameHash.Compute("ab"), BundleNameHash.Compute("ba"));
    }

    [Theory]
    [InlineData("Assets/_Res/AssetBundles/UI/A000_common_ukit.bytes")]
    [InlineData("Assets/_Res/AssetBundles/Effect/fx_jinbi.shapel")]
    [InlineData("Assets/_Res/AssetBundles/Audio/ui_ButtonDefault")]
    public void Bundle_names_are_the_lower_case_md5_of_the_path_with_one_rule(string assetPath)
    {
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(assetPath))) + ".u3d";

        Assert.Equal(expected, BundlePathUtil.BundleNameOf(assetPath));
        Assert.Equal(expected, BundlePathUtil.Instance.GetBundleName(assetPath));
        // The digest helper writes upper case; the bundle rule lower-cases it so build and run time agree.
        Assert.Equal(expected, BundlePathUtil.NormaliseBundleName(Md5Util.GetMd5(assetPath) + ".u3d"));
        // A low byte of 0 to 255 plus 32 gives exactly this range.
        Assert.InRange(BundlePathUtil.OffsetOf(expected), 32ul, 287ul);
    }

    /// <summary>
    /// The whole folder name has to match: Effect/ and Shapel/ add .shapel, while Effects/fx, which
    /// merely starts alike, and Effect without a slash get no extension.
    /// </summary>
    [Theory]
    [InlineData("Effect/fx_jinbi", "Assets/_Res/AssetBundles/Effect/fx_jinbi.shapel")]
    [InlineData("Shapel/ring", "Assets/_Res/AssetBundles/Shapel/ring.shapel")]
    [InlineData("Audio/ui_Select", "Assets/_Res/AssetBundles/Audio/ui_Select")]
    [InlineData("Effects/fx", "Assets/_Res/AssetBundles/Effects/fx")]
    [InlineData("Effect", "Assets/_Res/AssetBundles/Effect")]
    public void Asset_paths_take_the_extension_of_their_folder(string name, string assetPath) =>
        Assert.Equal(assetPath, BundlePathUtil.Instance.GetAssetPath(name));

    [Fact]
    public void Paths_of_ui_packages_and_bundle_files()
    {
        var util = BundlePathUtil.Instance;

        Assert.Equal("Assets/_Res/AssetBundles/UI/G001_main_ukit.bytes", util.GetUIPackagePath("UI/G001_main"));
        Assert.Equal(_host.StreamingPath + "/Android/x.u3d", util.GetBundleFilePath("x.u3d"));
    }

    [Fact]
    public void The_asset_build_writes_every_bundle_behind_its_filler_and_the_manifest_at_offset_zero()
    {
        var assets = Path.Combine(RepoRoot(), "assets");

        var result = AssetBuild.BundleStep.Build(assets, _host.StreamingPath);

        Assert.True(result.UiPackages > 0);
        Assert.True(result.Sounds > 0);
        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(_host.BundleFolder, "Android"), 0);
        Assert.NotNull(manifestBundle);
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        // Unload(false) closes the bundle but leaves the loaded manifest usable for the reads
        // below.
        manifestBundle.Unload(false);
        Assert.NotNull(manifest);
        var names = manifest.GetAllAssetBundles();
        Assert.Equal(result.UiPackages + result.Sounds + result.Effects, names.Length);
        Assert.Contains(BundlePathUtil.BundleNameOf(BundlePathUtil.UIPackagePathOf("UI/A000_common")), names);
        Assert.Contains(BundlePathUtil.BundleNameOf(BundlePathUtil.AssetPathOf("Audio/ui_ButtonDefault")), names);
        foreach (var name in names)
        {
            Assert.Matches("^[0-9a-f]{32}\\.u3d$", name);
            var file = Path.Combine(_host.BundleFolder, name);
            var bundle = AssetBundle.LoadFromFile(file, BundlePathUtil.OffsetOf(name));
            Assert.NotNull(bundle);
            // Recomputing the name from the one asset path inside proves that file name and
            // content belong together.
            Assert.Equal(name, BundlePathUtil.BundleNameOf(Assert.Single(bundle.GetAllAssetNames())));
            bundle.Unload(false);
            // Offset 0 points at the filler, which must not be taken for a bundle.
            Assert.Null(AssetBundle.LoadFromFile(file, 0));
        }
    }

    [Fact]
    public void A_second_build_rewrites_nothing_and_removes_only_stale_digest_bundles()
    {
        var assets = Path.Combine(RepoRoot(), "assets");
        AssetBuild.BundleStep.Build(assets, _host.StreamingPath);
        // Thirty-two zeros fit the digest name pattern but belong to no built bundle, so the file
        // is removed; notes.u3d has the extension without the pattern and stays.
        var stale = Path.Combine(_host.BundleFolder, new string('0', 32) + ".u3d");
        var foreign = Path.Combine(_host.BundleFolder, "notes.u3d");
        File.WriteAllText(stale, "old");
        File.WriteAllText(foreign, "kept");

        var again = AssetBuild.BundleStep.Build(assets, _host.StreamingPath);

        Assert.Equal(0, again.Written);
        Assert.Equal(1, again.Removed);
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(foreign));
    }

    internal static string RepoRoot() => RepoPaths.Root;
}
