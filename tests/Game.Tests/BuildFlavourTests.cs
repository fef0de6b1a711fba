using OrbitCore;
using OrbitCore.Data;
using ProjectApp;

namespace Game.Tests;

/// <summary>What a Release build leaves out: the developer panel's button and the test-server mark.</summary>
public sealed class BuildFlavourTests
{
    [Fact]
    public void The_desktop_bridge_reports_the_build_it_was_compiled_in()
    {
#if DEBUG
        const bool debug = true;
#else
        const bool debug = false;
#endif
        Assert.Equal(debug, AppConst.IsDebugBuild);
        using var h = new GameHost();
        var bridge = new BaseChannel();
        Assert.Equal(debug, bridge.IsDebug());
        Assert.Equal(debug ? (int)BuildType.Debug : (int)BuildType.Release, bridge.GetBuildType());
    }

    // The bridge's debug flag as the build sets it; whether the developer tools show.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_debug_build_shows_the_developer_button_and_the_test_server_mark(bool debug)
    {
        using var h = new MainScreenHost(beforeStart: () =>
        {
            AppConst.EditorIsDebug = debug;
            AppConst.EditorBuildType = debug ? BuildType.Debug : BuildType.Release;
        });
        var data = h.Login.loginData ??= new ProjectApp.Protocol.S2C_reg_login_data();
        (data.info ??= new ProjectApp.Protocol.Info()).invite_code = "AB12CD";
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseWaterMaskUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWaterMaskUI, null);

        Assert.Equal(debug, h.Main.btnDebug!.Visible);
        var mark = ((WaterMaskUICtrl)ModuleMgr.Instance.GetUICtrl("WaterMaskUICtrl")!).ui!.View!.label!.Text;
        Assert.Equal(debug ? "TestServer_AB12CD" : "AB12CD", mark);
    }
}
