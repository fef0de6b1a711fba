/*
 * Runs the real asset build into the host's streaming folder before each test, then loads packages
 * and sounds back through the resource manager, its shared loader and the bundle loader addressed
 * by name. Together the tests show that the run-time code can find what the build writes.
 */
using Engine.Audio;
using OrbitCore;
using UiKit;

namespace Resources.Tests;

/// <summary>The game's UI packages and sounds, packed by the asset build, loaded back through the resource manager.</summary>
public sealed class BundledGameAssetsTests : IDisposable
{
    private readonly ResourcesHost _host = new();
    private readonly ResMgr _res = ResMgr.Instance;

    public BundledGameAssetsTests()
    {
        AssetBuild.BundleStep.Build(Path.Combine(BundleNamingTests.RepoRoot(), "assets"), _host.StreamingPath);
        _res.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Static because xUnit reads the cases without a test instance. Sorting gives a stable case
    /// order, since file enumeration promises none.
    /// </summary>
    public static TheoryData<string> UiPackages()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(BundleNamingTests.RepoRoot(), "assets", "ui"), "*.json").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(UiPackages))]
    public void Every_ui_package_is_added_from_its_bundle(string package)
    {
        // The package takes its name from the bundle, not from the first argument. The repeated
        // call returns the same package yet adds a second count to its bundle.
        var added = _res.AddUIPackageFromBundle("ignored", "UI/" + package);
        var again = _res.AddUIPackageFromBundle(package, "UI/" + package);

        Assert.NotNull(added);
        Assert.Equal(package, added.Name);
        Assert.Same(added, again);
        Assert.Same(added, UiPackage.GetByName(package));
        var util = BundlePathUtil.Instance;
        Assert.Equal(2, AssetBundleManager.Instance.GetBundleCount(util.GetBundleName(util.GetUIPackagePath("UI/" + package))));
    }

    [Fact]
    public void A_package_without_a_bundle_is_reported_and_not_added()
    {
        Assert.Null(_res.AddUIPackageFromBundle("Nope", "UI/Nope"));
        // Just the start of the message is given, so the check does not depend on the file path.
        Assert.Equal(1, _host.ErrorCount("AssetBundleManager AssetBundle.LoadFromFile failed. bundlePath = "));
    }

    [Fact]
    public void Sounds_load_from_their_bundles_as_built_in_resources()
    {
        // With no Audio folder among the built-in resources, the clips below must come from the
        // bundles.
        Assert.False(Directory.Exists(Path.Combine(_host.ResourcesPath, "Audio")));

        var now = _res.SyncLoadAudioClip("Audio/ui_ButtonDefault");
        AudioClip? later = null;
        bool called = false;
        ResMgr.SharedLoader.LoadAudioClip("Audio/bgm_MainScene", c => { later = c; called = true; }, false);

        Assert.NotNull(now);
        Assert.True(now.Length > 0f);
        Assert.Same(now, _res.SyncLoadAudioClip("Audio/ui_ButtonDefault"));
        Assert.False(called);
        _host.Frames(2);
        Assert.True(called);
        Assert.NotNull(later);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_named_bundle_loader_lists_and_reads_the_built_bundles()
    {
        var mgr = AssetBundleMgr.Instance;
        mgr.Init();
        var assetPath = BundlePathUtil.AssetPathOf("Audio/ui_Select");
        var name = BundlePathUtil.BundleNameOf(assetPath);

        Assert.Contains(name, mgr.BundleNames);
        // The upper-case name must reach the bundle held under the lower-case one, whose count is
        // then 1.
        Assert.NotNull(AssetBundleLoader.Instance!.SyncLoadAudioClip(name.ToUpperInvariant(), assetPath));
        Assert.Equal(1, mgr.GetLoadedBundle(name)?.RefCount);
    }
}
