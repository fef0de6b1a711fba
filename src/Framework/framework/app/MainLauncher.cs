using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;
using Engine.Core;
using OrbitCore;
using OrbitPlugin;

namespace ProjectApp.Main;

/// <summary>
/// The engine's entry point: once per run (one engine host), in the first scene "0_Main", creates the framework root and the launcher.
/// </summary>
public static class MainLauncher
{
    public const string FirstSceneName = "0_Main";
    public const string GameAssemblyName = "Game";
    public const string AppMainTypeName = "ProjectApp.Main.AppMain";
    public const string AppMainMethodName = "Main";

    public static bool IsEnabled = true;
    // The launch runs once per engine run; a run is one host.
    private static EngineHost? launchedOn;

    public static bool IsLaunched => EngineHost.HasCurrent && ReferenceEquals(launchedOn, EngineHost.Current);

    /// <summary>Called by the engine before the first scene's objects are built; the active scene is then the one being loaded.</summary>
    public static void SceneMain() => SceneMain(EngineHost.Current.Scenes.ActiveScene.Name);

    /// <summary>The same, for hosts that name the scene about to load.</summary>
    public static void SceneMain(string activeSceneName)
    {
        if (!IsEnabled || activeSceneName != FirstSceneName) return;
        if (IsLaunched) return;
        launchedOn = EngineHost.Current;
        LaunchTrace.Record("SceneMain");
        AppConst.LaunchTime = DateTime.Now;
        SetDesignResolution();
        PlatformBootstrap.PreInit();

        var root = new SceneObject(RootObjectConst.FrameRootFullName);
        root.AddComponent<OrbitFrame>();
        RootObjectConst.FrameRoot = root;
        root.KeepAcrossSceneLoads();

        var launcher = new SceneObject(RootObjectConst.LauncherRootName, root);
        RootObjectConst.LauncherRoot = launcher;
        launcher.AddComponent<EngineLauncher>().Init(InvokeAppMain);
    }

    /// <summary>The 1080 by 1920 design of the screens, the UI and the cameras.</summary>
    public static void SetDesignResolution()
    {
        AppConst.DesignResolution = (1080, 1920);
        AppConst.UIDesignResolution = (1080, 1920);
        AppConst.CameraDesignResolution = (1080, 1920);
    }

    /// <summary>Runs after the first scene was built.</summary>
    public static void SceneLoadAfter() { }

    private static void InvokeAppMain()
    {
        MethodInfo? main;
        try
        {
            var type = Assembly.Load(GameAssemblyName).GetType(AppMainTypeName);
            main = type?.GetMethod(AppMainMethodName, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            LogUtil.LogError("[MainLauncher]Game assembly not found: " + e.Message);
            return;
        }
        if (main is null)
        {
            LogUtil.LogError("[MainLauncher]No public static " + AppMainTypeName + "." + AppMainMethodName + "()");
            return;
        }
        try { main.Invoke(null, null); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }
}
