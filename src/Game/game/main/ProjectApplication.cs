using System.Collections;
using Engine;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.Routines;
using OrbitCore;
using Tweening;

namespace ProjectApp;

/// <summary>The game's application object: the framework start-up in its fixed order.</summary>
public sealed class ProjectApplication : OCApplication
{
    public const string NewInstallKey = "App_isNewInstall";
    public const string HDModeKey = "Application_isHDMode";
    public const string HFRModeKey = "Application_isHFRMode";

    private bool isHDMode = true;
    private bool isHFRMode = true;

    /// <summary>The run's application object: creates "[Application]" under the framework root on first use; null once the application quits.</summary>
    public static ProjectApplication? Instance
    {
        get
        {
            var instance = RunSlot<ProjectApplication>.Get();
            if (instance is { IsDestroyed: false }) return instance;
            RunSlot<ProjectApplication>.Set(null);
            if (IsAppQuit) return null;
            var obj = new SceneObject(RootObjectConst.ApplicationRootName, RootObjectConst.FrameRoot);
            RootObjectConst.ApplicationRoot = obj;
            instance = obj.AddComponent<ProjectApplication>();
            RunSlot<ProjectApplication>.Set(instance);
            return instance;
        }
    }

    public bool IsNewInstall { get; private set; }

    public bool IsHDMode
    {
        get => isHDMode;
        set
        {
            isHDMode = value;
            PrefsUtil.SetBool(HDModeKey, value);
            ApplyHDMode();
        }
    }

    public bool IsHFRMode
    {
        get => isHFRMode;
        set
        {
            isHFRMode = value;
            PrefsUtil.SetBool(HFRModeKey, value);
            ApplyHFRMode();
        }
    }

    public override void Init()
    {
        LaunchTrace.Record("Init");
        base.Init();
        if (!PrefsUtil.HasKey(NewInstallKey))
        {
            IsNewInstall = true;
            PrefsUtil.SetInt(NewInstallKey, 1);
        }
        else IsNewInstall = false;
    }

    public override void Enable()
    {
        Step(1); AppFacade.RunBeforeFrameworkHook();
        Step(2); base.Enable();
        Step(3); PlatformBootstrap.Init();
        Step(4); TweenManager.Init(1024, 1024, Ease.Linear, 1.70158f, 0f);
        // Delayed invocations run on the host's routine scheduler and the framework timers: no scheduler of its own to set up.
        Step(5);
        Step(6); AppConst.Init(); UIColors.Init();
        Step(7); if (AppConst.IsEngineSettingsApplied) ApplyEngineSettings();
        Step(8); AppRegistration.RegisterManagers();
        Step(9); FrameworkSetup.RegisterManagers();
        Step(10); AppRegistration.RunRegistries();
        Step(11); FrameworkSetup.Preload();
        Step(12); AppFacade.RunAfterRegistrationHook();
        Step(13); MgrRegistry.StartUp();
        Step(14); FrameworkSetup.AfterStartUp();
        Step(15); AppConst.SetReleaseInfo(); NetConst.Init();
        Step(16);
        if (AppConst.IsEngineSettingsApplied)
        {
            isHDMode = PrefsUtil.GetBool(HDModeKey, true);
            isHFRMode = PrefsUtil.GetBool(HFRModeKey, true);
            ApplyHDMode();
            ApplyHFRMode();
        }
        Step(17);
        if (IsRestart) AppFlowMgr.Instance.RestartToFirstScene();
        else AppFlowMgr.Instance.EnterInitialScene();
    }

    private static void Step(int n) => LaunchTrace.Record("Enable." + n);

    // The engine has no physics and no level of detail, and the desktop renderer never multisamples: those
    // settings have nothing to set. The console level Log lets every log type through.
    private static void ApplyEngineSettings()
    {
        var app = EngineHost.Current.Application;
        EngineLog.ConsoleLevel = AppConst.IsEngineLogEnabled ? LogType.Log : (LogType)int.MaxValue;
        Screen.SleepTimeout = -1;
        app.RunInBackground = true;
        app.VSyncCount = 0;
        app.TargetFrameRate = 45;
        AppConst.UpdateFrameTime();
    }

    /// <summary>
    /// Native resolution, or 0.9 of it in both directions. Only phones change their render size; a desktop
    /// window keeps the size the player gave it.
    /// </summary>
    private void ApplyHDMode()
    {
        var native = ScreenConst.NativeSize;
        ScreenConst.TargetResolution = isHDMode ? native : native * 0.9f;
        var app = EngineHost.Current.Application;
        if (app.IsMobilePlatform && IsActiveAndEnabled) StartRoutine(ChangeResolution());
    }

    /// <summary>Cameras are off while the render size changes; only those this switched off come back on.</summary>
    private static IEnumerator ChangeResolution()
    {
        yield return WaitForEndOfFrame.Instance;
        var disabled = new List<Camera>();
        foreach (var camera in SceneObject.FindComponentsOfType<Camera>())
        {
            if (camera.IsDestroyed || !camera.Enabled) continue;
            camera.Enabled = false;
            disabled.Add(camera);
        }
        var screen = EngineHost.Current.Screen;
        screen.SetWindowSize((int)ScreenConst.TargetResolution.X, (int)ScreenConst.TargetResolution.Y);
        screen.FullScreen = true;
        yield return WaitForEndOfFrame.Instance;
        foreach (var camera in disabled)
            if (!camera.IsDestroyed) camera.Enabled = true;
    }

    private void ApplyHFRMode()
    {
        var app = EngineHost.Current.Application;
        app.TargetFrameRate = isHFRMode ? 60 : 45;
        app.VSyncCount = 0;
        AppConst.UpdateFrameTime();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RunSlot<ProjectApplication>.Clear(this);
    }
}
