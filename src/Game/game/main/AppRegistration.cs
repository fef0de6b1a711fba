using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>Registers the framework managers in their fixed order, then the game's, and runs the generated registries.</summary>
public static class AppRegistration
{
    public static void RegisterManagers()
    {
        FrameworkManagers.Register();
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
