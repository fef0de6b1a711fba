using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>Registers the framework managers in their fixed order and runs the generated registries.</summary>
public static class AppRegistration
{
    public static void RegisterManagers()
    {
        MgrRegistry.Register(ModuleMgr.Instance);
        MgrRegistry.Register(AssistDebugMgr.Instance);
        MgrRegistry.Register(AssetBundleMgr.Instance);
        MgrRegistry.Register(ConfigMgr.Instance);
        MgrRegistry.Register(FileLogMgr.Instance);
        MgrRegistry.Register(TimeMgr.Instance);
        MgrRegistry.Register(DispatcherReset.Instance);
        MgrRegistry.Register(AppFlowMgr.Instance);
        MgrRegistry.Register(DebugConsoleMgr.Instance);
        MgrRegistry.Register(PermanentAssetCache.Instance);
        MgrRegistry.Register(LoadPipelineMgr.Instance);
        MgrRegistry.Register(ResMgr.Instance);
        MgrRegistry.Register(SceneMgr.Instance);
        MgrRegistry.Register(VersionMgr.Instance);
        MgrRegistry.Register(WSNetMgr.Instance);
        MgrRegistry.Register(WSNetProxyMgr.Instance);
        MgrRegistry.Register(CoroutineMgr.Instance);
        MgrRegistry.Register(HttpMgr.Instance);
        MgrRegistry.Register(SceneSwitchMgr.Instance);
        MgrRegistry.Register(ScreenshotMgr.Instance);
        MgrRegistry.Register(TestMgr.Instance);
        MgrRegistry.Register(TickMgr.Instance);
        MgrRegistry.Register(TimerMgr.Instance);
        MgrRegistry.Register(VersionUpdateMgr.Instance);
        MgrRegistry.Register(WorldSpaceMgr.Instance);
        MgrRegistry.Register(ChannelMgr.Instance);
        MgrRegistry.Register(PreferencesMgr.Instance);
    }

    public static void RunRegistries()
    {
        SceneRegistry.RegisterScenes();
        ConfigTableRegistry.Register();
        ProtoRegistry.RegisterAll(WSNetMgr.Instance);
        AppModuleRegistry.RegisterModels();
        AppModuleRegistry.RegisterUITypes();
        AppModuleRegistry.RegisterCtrls();
        AppModuleRegistry.RegisterUICtrls();
        UIBinderRegistry.BindAll();
        UIBinderRegistry.AddCommonPackages();
        ComConfirmBoxUI.ListenForDialogs();
    }
}
