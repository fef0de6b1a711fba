/*
 * Hands the framework's manager singletons to MgrRegistry in two steps. FrameworkApplication calls
 * Register, then RegisterPresentation, then its after-registration hook, and only then
 * MgrRegistry.StartUp, so the managers listed here are known before start-up begins. Nothing is
 * kept in this class; the order of the lines is the whole of its content.
 */
namespace OrbitCore;

/// <summary>The framework's managers of every layer, registered in their fixed order.</summary>
public static class FrameworkManagers
{
    public static void Register()
    {
        // Reading Instance happens line by line too, so moving a line changes both when that
        // singleton is first touched here and its place in the registry.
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
    }

    /// <summary>The managers of what the player sees and hears: cameras, sound and the UI.</summary>
    public static void RegisterPresentation()
    {
        // A separate step, so a caller can register the managers above without cameras, sound or
        // UI.
        MgrRegistry.Register(CameraMgr.Instance);
        MgrRegistry.Register(AudioMgr.Instance);
        MgrRegistry.Register(UIMgr.Instance);
    }
}
