using Engine.Core;
using Tweening;

namespace OrbitCore;

/// <summary>
/// The framework's own application, for a run without a game (the framework's tests): the platform, tweens,
/// constants and every framework manager, started in the game's order, and no scene entered.
/// </summary>
public sealed class FrameworkApplication : OCApplication
{
    /// <summary>The launch entry of a run without a game: installs the layers and starts this application.</summary>
    public static void Main()
    {
        NetLayer.Install();
        AppFacade.StartApplication(Instance);
    }

    /// <summary>The run's application object, on "[Application]" under the framework root; null once the application quits.</summary>
    public static FrameworkApplication? Instance
    {
        get
        {
            var instance = RunSlot<FrameworkApplication>.Get();
            if (instance is { IsDestroyed: false }) return instance;
            if (IsAppQuit) return null;
            var obj = new SceneObject(RootObjectConst.ApplicationRootName, RootObjectConst.FrameRoot);
            RootObjectConst.ApplicationRoot = obj;
            instance = obj.AddComponent<FrameworkApplication>();
            RunSlot<FrameworkApplication>.Set(instance);
            return instance;
        }
    }

    public override void Enable()
    {
        AppFacade.RunBeforeFrameworkHook();
        base.Enable();
        PlatformBootstrap.Init();
        TweenManager.Init(1024, 1024, Ease.Linear, 1.70158f, 0f);
        AppConst.Init();
        FrameworkManagers.Register();
        FrameworkManagers.RegisterPresentation();
        AppFacade.RunAfterRegistrationHook();
        MgrRegistry.StartUp();
        AppConst.SetReleaseInfo();
        NetConst.Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RunSlot<FrameworkApplication>.Clear(this);
    }
}
