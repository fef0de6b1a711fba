/*
 * Checks how the main screen's controller and the UI manager share one view, on a bare
 * FrameworkHost and without launching the whole game. The packages must be added before a view is
 * opened, and added again after DisposeAllUI, which removes them.
 */
using OrbitCore;
using ProjectApp;
using TestSupport;
using UiKit;

namespace Game.Tests;

public sealed class MainViewTests
{
    /// <summary>The game's packages from the files the build copies beside the tests (the host has no bundles).</summary>
    private static void AddGamePackages()
    {
        UiShowcase.LoadCommonPackages();
        Assert.NotNull(UiPackage.AddPackage(File.ReadAllBytes(Path.Combine(UiShowcase.DefaultFolder, "G001_main.json")), "G001_main"));
    }

    [Fact]
    public void ComMainUICtrl_opens_once_and_reopens_a_view_the_UI_manager_closed()
    {
        using var h = new FrameworkHost();
        AddGamePackages();
        var ctrl = (ComMainUICtrl)ModuleMgr.Instance.GetUICtrl("ComMainUICtrl")!;
        var ui = UIMgr.Instance!;
        ctrl.OpenUI(null);
        // The second call finds a view already open and must not add another to the manager's
        // list.
        ctrl.OpenUI(null);
        var first = ctrl.ui!;
        Assert.Single(ui.OpenUIs);
        Assert.Equal(("ComMainUI", "G001_main", "com_main", UILayer.Normal), (first.uiName, first.uiConfig.packageName, first.uiConfig.assetName, first.uiConfig.uiLayer));

        // Closes the view behind the controller's back and drops its package, so the packages have
        // to be loaded again before the controller can build a new view.
        ui.DisposeAllUI();
        Assert.True(first.IsClose);
        Assert.Null(UiPackage.GetByName("G001_main"));
        AddGamePackages();
        ctrl.OpenUI("again");
        // The controller must notice that its old view is closed and create another, which
        // receives the new open arguments.
        Assert.NotSame(first, ctrl.ui);
        Assert.Same(ctrl.ui, Assert.Single(ui.OpenUIs));
        Assert.Equal("again", ctrl.ui!.openArgs);

        ctrl.CloseUI(null);
        Assert.Null(ctrl.ui);
        Assert.Empty(ui.OpenUIs);
    }

    [Fact]
    public void Game_start_opens_the_main_screen_and_new_configs_take_the_hooked_mask_colour()
    {
        using var h = new FrameworkHost();
        AddGamePackages();
        // Nothing opens the screen explicitly here; the game-start notice alone must lead to
        // exactly one open view.
        ModuleMgr.Instance.NotifyGameStart();
        var view = Assert.Single(UIMgr.Instance!.OpenUIs);
        Assert.IsType<ComMainUI>(view);
        var config = new UIConfig();
        // A config built with no arguments takes its mask colour from the hook, black at 0.82
        // opacity, while its mask, animation and update flags stay off.
        Assert.Equal(new System.Numerics.Vector4(0, 0, 0, 0.82f), config.maskColor);
        Assert.False(config.isMask || config.isOpenAnim || config.isNeedUpdate);
    }
}
