/*
 * Loads text assets from four small bundles written into a test folder and checks names,
 * callbacks, reference counts and logged errors. The constructor writes the bundles first and then
 * gives the manager their folder and the manifest with the names and dependencies. Synchronous
 * calls return their asset directly, whereas callbacks requested with false arrive as the host
 * runs frames, except for a refusal, which comes at once. The loader and manager are shared
 * instances, so the tests look at the manager's counts to see what a load or release did.
 */
using Engine.Bundles;
using Engine.Resources;
using OrbitCore;

namespace Resources.Tests;

/// <summary>The named bundle loader: "ui/main.bytes" and "ui/other.bytes" both depend on "shared/staticshared.bytes".</summary>
public sealed class AssetBundleLoaderTests : IDisposable
{
    private const string Common = "atlas/common.bytes", Shared = "shared/staticshared.bytes", Main = "ui/main.bytes", Other = "ui/other.bytes";
    private readonly ResourcesHost _host = new();
    private readonly AssetBundleMgr _mgr = AssetBundleMgr.Instance;
    private readonly AssetBundleLoader _loader;
    private readonly string _folder;

    public AssetBundleLoaderTests()
    {
        _folder = Path.Combine(_host.Folder, "named") + "/";
        // Each asset's text is its bundle name plus its entry name, so a result shows exactly
        // where it came from. The data starts at an offset derived from the bundle name; the
        // loader is never told it and must arrive at the same value.
        foreach (var name in new[] { Common, Shared, Main, Other })
            BundleWriter.Write(_folder + name, [
                new BundleEntry("a", AssetFormat.Text, ResourcesHost.Text(name + ":a")),
                new BundleEntry("b", AssetFormat.Text, ResourcesHost.Text(name + ":b")),
            ], (int)BundlePathUtil.OffsetOf(name));
        _mgr.SetBasePath(_folder);
        _mgr.SetManifest(new AssetBundleManifest([(Common, []), (Shared, []), (Main, [Shared]), (Other, [Shared])]));
        _loader = AssetBundleLoader.Instance!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// -1 means the bundle is not loaded, as opposed to 0, which is loaded but with no references
    /// left.
    /// </summary>
    private int RefCount(string name) => _mgr.GetLoadedBundle(name)?.RefCount ?? -1;

    [Fact]
    public void A_name_in_other_letter_case_is_served_under_the_listed_name()
    {
        var asset = _loader.SyncLoadTextAsset("Atlas/Common.BYTES", "a");

        Assert.Equal(Common + ":a", asset?.Text);
        // The count is found under the listed spelling, so requests in different letter case share
        // one bundle and do not open it twice.
        Assert.Equal(1, RefCount(Common));
        Assert.Equal(Common, _mgr.GetCheckABPakName("ATLAS/common.bytes"));
    }

    [Fact]
    public void Requests_for_one_bundle_in_one_frame_open_it_once_and_are_delivered_in_call_order()
    {
        var delivered = new List<string?>();
        _loader.LoadTextAsset(Main, "a", t => delivered.Add(t?.Text), false);
        _loader.LoadTextAsset(Main, "b", t => delivered.Add(t?.Text), false);
        _loader.LoadTextAsset("UI/Main.bytes", "a", t => delivered.Add(t?.Text), false);

        // The fourth request is made two frames later, to show that a late one is also served and
        // comes after the first three.
        _host.Frames(2);
        _loader.LoadTextAsset(Main, "b", t => delivered.Add("late " + t?.Text), false);
        _host.Frames(8);

        Assert.Equal([Main + ":a", Main + ":b", Main + ":a", "late " + Main + ":b"], delivered);
        // Every request counts once on Main, four in all, including the one in other letter case.
        // Shared is counted once for Main as a whole, not per request.
        Assert.Equal(4, RefCount(Main));
        Assert.Equal(1, RefCount(Shared));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_dependency_opened_by_another_task_is_awaited_and_shared()
    {
        string? main = null, other = null;
        _loader.LoadTextAsset(Main, "a", t => main = t?.Text, false);
        _loader.LoadTextAsset(Other, "a", t => other = t?.Text, false);

        _host.Frames(10);

        Assert.Equal(Main + ":a", main);
        Assert.Equal(Other + ":a", other);
        // One count for each dependent bundle. Both tasks needed Shared in the same frame, and the
        // empty error list shows that the second one did not try to open it again.
        Assert.Equal(2, RefCount(Shared));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void When_the_awaited_dependency_fails_every_waiting_request_is_answered_with_null()
    {
        // The name is still in the manifest, so the requests are accepted and fail only when the
        // file is opened.
        File.Delete(_folder + Shared);
        var answers = new List<string>();
        _loader.LoadTextAsset(Main, "a", t => answers.Add("main " + (t is null ? "null" : t.Text)), false);
        _loader.LoadTextAsset(Main, "b", t => answers.Add("main " + (t is null ? "null" : t.Text)), false);
        _loader.LoadTextAsset(Other, "a", t => answers.Add("other " + (t is null ? "null" : t.Text)), false);

        _host.Frames(10);

        // Sorted before comparing, since the order between the Main and Other tasks is not part of
        // the rule. The errors below are counted per bundle: two requests for Main give one error.
        Assert.Equal(["main null", "main null", "other null"], answers.Order());
        Assert.Equal(1, _host.ErrorCount("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + Main));
        Assert.Equal(1, _host.ErrorCount("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + Other));
        Assert.Null(_mgr.GetLoadedBundle(Main));
        Assert.Null(_mgr.GetLoadedBundle(Other));

        // Nothing is left pending: a later request starts afresh.
        string? again = "not called";
        _loader.LoadTextAsset(Common, "a", t => again = t?.Text, false);
        _host.Frames(4);
        Assert.Equal(Common + ":a", again);
    }

    [Fact]
    public void Two_tasks_awaiting_each_other_give_up_after_the_wait_limit_and_answer_null()
    {
        const string x = "loop/x.bytes", y = "loop/y.bytes";
        foreach (var name in new[] { x, y })
            BundleWriter.Write(_folder + name, [new BundleEntry("a", AssetFormat.Text, ResourcesHost.Text(name))], (int)BundlePathUtil.OffsetOf(name));
        // Each bundle lists the other as its dependency, so neither task can finish and only the
        // time limit ends the wait.
        _mgr.SetManifest(new AssetBundleManifest([(x, [y]), (y, [x])]));
        var answers = new List<string>();
        _loader.LoadTextAsset(x, "a", t => answers.Add("x " + (t?.Text ?? "null")), false);
        _loader.LoadTextAsset(y, "a", t => answers.Add("y " + (t?.Text ?? "null")), false);

        // At half the limit both are still waiting; the next step brings the total to one and a
        // half times the limit, past the point where they give up.
        _host.Host.StepSeconds(AssetBundleLoader.DependencyWaitSeconds / 2);
        Assert.Empty(answers);
        _host.Host.StepSeconds(AssetBundleLoader.DependencyWaitSeconds);

        Assert.Equal(["x null", "y null"], answers.Order());
        Assert.Equal(1, _host.ErrorCount("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + x));
    }

    [Fact]
    public void Releases_unload_along_the_dependency_chain_but_never_a_resident_bundle()
    {
        // Common must be marked resident before its release, since a count of 0 would otherwise
        // unload it the way it does Main.
        _mgr.AddResidentBundle(Common);
        _loader.SyncLoadTextAsset(Common, "a");
        _loader.SyncLoadTextAsset(Main, "a");
        _loader.SyncLoadTextAsset(Other, "a");

        _mgr.ReleaseBundle(Common, true);
        _mgr.ReleaseBundle(Main, true);

        // Common is at 0 but still loaded. Main has gone and gave back its count on Shared, which
        // drops from 2 to 1 because Other still uses it.
        Assert.Equal(0, RefCount(Common));
        Assert.Null(_mgr.GetLoadedBundle(Main));
        Assert.Equal(1, RefCount(Shared));

        // Unloading everything ignores both the resident mark and the remaining counts.
        _mgr.UnloadAllBundles();
        Assert.Null(_mgr.GetLoadedBundle(Common));
        Assert.Null(_mgr.GetLoadedBundle(Other));
        Assert.Null(_mgr.GetLoadedBundle(Shared));
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Releasing_a_bundle_whose_dependency_is_closed_does_nothing()
    {
        _loader.SyncLoadTextAsset(Main, "a");
        var main = _mgr.GetLoadedBundle(Main)!;
        // Closes Shared directly, past the reference counts, so that Main is left with a
        // dependency that is no longer loaded.
        _mgr.UnloadBundle(_mgr.GetLoadedBundle(Shared)!, true);

        _mgr.ReleaseBundle(Main, true);

        // The release is abandoned as a whole: Main keeps its count of 1 and stays open.
        Assert.Equal(1, main.RefCount);
        Assert.True(main.Bundle?.IsLoaded);
    }

    [Fact]
    public void Without_listed_names_every_request_is_refused_with_null_at_once()
    {
        _mgr.SetManifest(null);
        bool called = false;
        // Starts as something other than null, so that null can only have come from the callback.
        // No frame is run, which shows that the refusal is delivered inside the call.
        object? got = "x";

        _loader.LoadObject(Main, "a", o => { got = o; called = true; }, false);

        Assert.True(called);
        Assert.Null(got);
        Assert.Null(_loader.SyncLoad<TextAsset>(Main, "a"));
        // One error from the callback request and one from the synchronous load.
        Assert.Equal(2, _host.ErrorCount("[AssetBundleMgr]GetCheckABPakName Error:" + Main));
    }

    [Fact]
    public void A_missing_asset_is_logged_delivered_as_null_and_still_counted()
    {
        TextAsset? got = new("x", "x");
        // With true as the last argument the callback has run by the time the call returns, so no
        // frames are needed. `got` starts non-null to make the delivered null visible.
        _loader.LoadTextAsset(Common, "none", t => got = t, true);

        Assert.Null(got);
        // The bundle itself was opened, so the request counts on it even though the asset was not
        // found.
        Assert.Equal(1, RefCount(Common));
        Assert.Equal(1, _host.ErrorCount("[AssetBundleLoader]Loaded Asset Is Null:" + Common + "->none"));
    }
}
