/*
 * Checks two lifetime rules of the UI framework: a view's own asset loader is already gone when
 * its destroy hook runs, and a component singleton can no longer be created once the host has
 * quit.
 */
using OrbitCore;
using UiKit;

namespace Framework.Tests;

public sealed class ViewTests
{
    [Fact]
    public void Destroying_a_view_drops_its_own_asset_loader_before_the_destroy_hook_and_closing_again_does_nothing()
    {
        using var u = new UiHost();
        var v = u.Opened("Owner");
        v.dynamicAssetLoader = new DynamicAssetLoader();
        // Starts out non-null, so the null asserted below proves that the hook ran and found the
        // field already cleared.
        IAssetLoader? seenInHook = v.dynamicAssetLoader;
        v.WhenDestroy = view => seenInHook = view.dynamicAssetLoader;
        v.Close();
        Assert.Null(seenInHook);
        Assert.Null(v.dynamicAssetLoader);
        Assert.Equal(new[] { "RemoveListener", "Close", "Destroy", "UIDestroyed" }, u.Of("Owner"));

        u.Record.Clear();
        v.Close();
        Assert.Empty(u.Record);
    }

    [Fact]
    public void Component_singletons_before_the_singleton_root_sit_at_the_top_level_and_none_are_made_after_quit()
    {
        var h = new FrameworkHost(launch: false);
        var tick = TickMgr.Instance!;
        Assert.Null(tick.SceneObject.Parent);
        Assert.Equal("TickMgr", tick.SceneObject.Name);
        h.Host.QuitNow();
        Assert.Null(TickMgr.Instance);
        h.Dispose();
    }
}
