/*
 * Checks how the bundle manager counts loaded assets and the bundles they need, and when it closes
 * a bundle. The constructor writes two effect bundles that depend on one glow bundle, then a
 * manifest, then starts the manager. The tests load, copy, destroy or unload effects and compare
 * counts; releases through SceneObject.Destroy are read after one host frame, those through
 * UnloadAsset straight away.
 */
using Engine.Core;
using Engine.Resources;
using OrbitCore;

namespace Resources.Tests;

/// <summary>Counted loads from the digest-named bundles: two effects that share one dependency bundle.</summary>
public sealed class AssetBundleManagerTests : IDisposable
{
    private readonly ResourcesHost _host = new();
    private readonly AssetBundleManager _mgr = AssetBundleManager.Instance;
    private readonly string _pathA = BundlePathUtil.AssetPathOf("Effect/fx_a");
    private readonly string _pathB = BundlePathUtil.AssetPathOf("Effect/fx_b");
    private readonly string _bundleA, _bundleB, _shared;

    /// <summary>
    /// Init comes last so that the manifest and the bundles it lists are already on disk.
    /// </summary>
    public AssetBundleManagerTests()
    {
        _shared = _host.WriteAssetBundle(BundlePathUtil.AssetPathOf("EffectLib/glow"), AssetFormat.Text, ResourcesHost.Text("glow"));
        _bundleA = _host.WriteAssetBundle(_pathA, AssetFormat.Template, ResourcesHost.Template("fx_a"));
        _bundleB = _host.WriteAssetBundle(_pathB, AssetFormat.Template, ResourcesHost.Template("fx_b"));
        _host.WriteManifest((_shared, []), (_bundleA, [_shared]), (_bundleB, [_shared]));
        _mgr.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An asset holds one count on its bundle and on its dependency however many copies exist, so
    /// two copies give (2, 1, 1) and destroying one gives (1, 1, 1).
    /// </summary>
    [Fact]
    public void Copies_count_their_asset_once_each_and_the_bundles_once_per_asset()
    {
        var first = _mgr.Instantiate("Effect/fx_a");
        var second = _mgr.Instantiate("Effect/fx_a");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.NotNull(first.GetComponent<AssetStalker>());
        Assert.Equal((2, 1, 1), (_mgr.GetAssetCount(_pathA), _mgr.GetBundleCount(_bundleA), _mgr.GetBundleCount(_shared)));

        SceneObject.Destroy(first);
        _host.Frames(1);
        Assert.Equal((1, 1, 1), (_mgr.GetAssetCount(_pathA), _mgr.GetBundleCount(_bundleA), _mgr.GetBundleCount(_shared)));

        SceneObject.Destroy(second);
        _host.Frames(1);
        Assert.Equal(0, _mgr.GetAssetCount(_pathA));
        Assert.False(_mgr.IsBundleOpen(_bundleA));
        Assert.False(_mgr.IsBundleOpen(_shared));
    }

    [Fact]
    public void A_shared_dependency_stays_open_until_every_asset_needing_it_is_released()
    {
        Assert.NotNull(_mgr.LoadAsset(_pathA));
        Assert.NotNull(_mgr.LoadAsset(_pathB));
        Assert.Equal(2, _mgr.GetBundleCount(_shared));

        _mgr.UnloadAsset(_pathA);
        Assert.False(_mgr.IsBundleOpen(_bundleA));
        Assert.Equal(1, _mgr.GetBundleCount(_shared));

        _mgr.UnloadAsset(_pathB);
        Assert.False(_mgr.IsBundleOpen(_shared));
        // Nothing is loaded under this path any more, and the extra unload must log no error.
        _mgr.UnloadAsset(_pathB);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Destroying_with_keep_gives_back_one_count_and_the_later_destruction_finds_no_record()
    {
        var copy = _mgr.Instantiate("Effect/fx_a")!;
        _mgr.Instantiate("Effect/fx_a");

        // With the flag true the copy survives but its count is given back, 2 to 1. Destroying it
        // later must not subtract again, or the count would reach 0 while the other copy still
        // exists.
        _mgr.Destroy(copy, true);
        Assert.False(copy.IsDestroyed);
        Assert.Equal(1, _mgr.GetAssetCount(_pathA));

        SceneObject.Destroy(copy);
        _host.Frames(1);
        Assert.Equal(1, _mgr.GetAssetCount(_pathA));
    }

    [Fact]
    public void Destroying_a_parent_releases_the_copies_under_it()
    {
        var parent = new SceneObject("Parent");
        _mgr.Instantiate("Effect/fx_a")!.SetParent(parent, false);
        _mgr.Instantiate("Effect/fx_b")!.SetParent(parent, false);

        SceneObject.Destroy(parent);
        _host.Frames(1);

        Assert.False(_mgr.IsBundleOpen(_bundleA));
        Assert.False(_mgr.IsBundleOpen(_bundleB));
        Assert.False(_mgr.IsBundleOpen(_shared));
    }

    [Fact]
    public void A_missing_bundle_file_is_logged_and_retried_and_a_missing_asset_gives_its_counts_back()
    {
        // Deleting the file after Init leaves the glow dependency known although the bundle itself
        // cannot be opened.
        File.Delete(Path.Combine(_host.BundleFolder, _bundleB));

        Assert.Null(_mgr.Instantiate("Effect/fx_b"));
        Assert.Null(_mgr.LoadAsset(_pathB));

        var file = BundlePathUtil.Instance.GetBundleFilePath(_bundleB);
        // Two open errors for two calls show that a failed open is not remembered; the asset error
        // is expected once across both.
        Assert.Equal(2, _host.ErrorCount("AssetBundleManager AssetBundle.LoadFromFile failed. bundlePath = " + file));
        Assert.Equal(1, _host.ErrorCount("AssetBundleManager AssetBundle.LoadAsset failed. assetPath = " + _pathB));
        Assert.False(_mgr.IsBundleOpen(_shared));
        Assert.Equal(0, _mgr.GetAssetCount(_pathB));
    }

    [Fact]
    public void Ui_package_bundles_open_once_and_count_every_call()
    {
        var key = "UI/Test";
        var bundleName = _host.WriteAssetBundle(BundlePathUtil.UIPackagePathOf(key), AssetFormat.Bytes, ResourcesHost.Text("{}"));

        var first = _mgr.LoadUIPackageBundle(key);
        var second = _mgr.LoadUIPackageBundle(key);

        Assert.NotNull(first);
        Assert.Same(first, second);
        // Unlike repeated copies of an effect, each package call adds to the bundle's count.
        Assert.Equal(2, _mgr.GetBundleCount(bundleName));
    }

    [Fact]
    public void Without_a_manifest_no_dependency_is_known_and_bundles_still_open_by_name()
    {
        // The manifest is itself a bundle file, named Android. Running Init again without it
        // clears the earlier manifest, so loading fx_a opens its own bundle and leaves glow
        // closed.
        File.Delete(Path.Combine(_host.BundleFolder, "Android"));
        _mgr.Init();

        Assert.Null(_mgr.Manifest);
        Assert.Empty(_mgr.GetDependencies(_bundleA));
        Assert.NotNull(_mgr.LoadAsset(_pathA));
        Assert.False(_mgr.IsBundleOpen(_shared));
    }
}
