/*
 * Ties the framework's life to the engine's callbacks. Awake subscribes to the engine's quit
 * event, Enable checks the registered layers and creates the root for singletons, and focus, pause
 * and key changes go out as dispatcher messages. Quitting and restarting share DisposeFramework
 * for the tear-down; a restart first removes the scene objects outside the kept roots and finally
 * calls Enable again. A subclass's Enable must therefore be able to run more than once.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Platform;
using Engine.Routines;
using Tweening;

namespace OrbitCore;

/// <summary>
/// The application object: runs the framework start-up and turns the engine's focus, pause and quit
/// callbacks and the Android Home and Back keys into messages.
/// </summary>
public abstract class OCApplication : Component
{
    /// <summary>
    /// Names of top-level objects that survive a restart. RestartRoutine destroys every other root,
    /// so a new persistent root needs an entry here.
    /// </summary>
    private static readonly string[] RestartKeptRoots =
    {
        RootObjectConst.FrameRootFullName, RootObjectConst.LauncherRootName, RootObjectConst.EventSystemRootName,
        RootObjectConst.ApplicationRootName, RootObjectConst.EngineSingletonRootName, TweenManager.RootObjectName,
        RootObjectConst.DelayInvokeRootName,
    };

    private ApplicationState? appState;

    /// <summary>The one quitting flag: set once the engine starts quitting; singletons are no longer created.</summary>
    public static bool IsAppQuit => EngineHost.HasCurrent && EngineHost.Current.Application.IsQuitting;

    /// <summary>
    /// Stays true from the first restart on; RestartCount tells later ones apart.
    /// </summary>
    public bool IsRestart { get; private set; }
    public int RestartCount { get; private set; }
    public bool IsAppFocus { get; private set; }
    public bool IsAppPause { get; private set; }
    public long LastFocusFlaseTime { get; private set; }

    protected override void Awake()
    {
        // The engine raises Quitting before any component hears of the quit, so the framework is disposed
        // while every singleton still exists.
        appState = EngineHost.Current.Application;
        appState.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        // Unsubscribes from the object saved in Awake, which does not depend on a current host
        // still existing.
        if (appState is not null) appState.Quitting -= OnQuitting;
        appState = null;
    }

    public virtual void Init()
    {
        IsAppFocus = true;
    }

    public virtual void Enable()
    {
        AssetHooks.CheckRegistered();
        NetHooks.CheckRegistered();
        RootObjectConst.ApplicationRoot = SceneObject;
        // Made anew on each call, because RestartRoutine destroys the previous root before it
        // calls Enable.
        var root = new SceneObject(RootObjectConst.EngineSingletonRootName, RootObjectConst.FrameRoot);
        RootObjectConst.EngineSingletonRoot = root;
    }

    public virtual void Restart()
    {
        IsRestart = true;
        RestartCount++;
        // Only starts the work: the tear-down spans several frames, so the framework is not yet
        // restarted when this returns.
        StartRoutine(RestartRoutine());
    }

    /// <summary>Asks the engine to quit; its quit callback then disposes the framework.</summary>
    public virtual void Quit() => Engine.Platform.Application.Quit();

    public virtual void OnHomeKey() => AppDispatcher.Instance.Dispatch(AppMsg.HomeKey, null);

    public virtual void OnEscapeKey() => AppDispatcher.Instance.Dispatch(AppMsg.EscapeKey, null);

    protected override void Update()
    {
        if (Engine.Platform.Application.Platform != RuntimePlatform.Android) return;
        if (Input.GetKeyDown(KeyCode.Home)) OnHomeKey();
        if (Input.GetKeyDown(KeyCode.Escape)) OnEscapeKey();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // The state is set before the message goes out, so listeners already read the new value.
        IsAppFocus = hasFocus;
        if (hasFocus)
        {
            LaunchTrace.Record("FocusGained");
            MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.FocusGained, true);
        }
        else
        {
            // Server clock in milliseconds, taken only on losing focus, so it still holds that
            // moment when focus returns.
            LastFocusFlaseTime = NetHooks.Current.ServerTimeMs;
            LaunchTrace.Record("FocusLost");
            AppDispatcher.Instance.Dispatch(AppMsg.FocusLost, false);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        IsAppPause = paused;
        if (paused)
        {
            LaunchTrace.Record("Paused");
            AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPaused, true);
        }
        else
        {
            LaunchTrace.Record("Resumed");
            MainThreadDispatcher.Instance?.Dispatch(MainThreadMsg.ApplicationResumed, false);
        }
    }

    private void OnQuitting()
    {
        LaunchTrace.Record("Quit");
        // Sent before the tear-down, while modules and managers are still there to react.
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationQuit, null);
        DisposeFramework();
    }

    /// <summary>Every open view, then the modules, then the managers, then the registry itself.</summary>
    public static void DisposeFramework()
    {
        // Views go first because modules and managers are still alive while they close. The
        // registry goes last, since DisposeAll needs its list to reach the managers.
        LaunchTrace.Record("UI:DisposeAll");
        UIMgr.Existing?.DisposeAllUI();
        ModuleMgr.Instance.DisposeAllModules();
        MgrRegistry.DisposeAll();
        LaunchTrace.Record("Registry:Dispose");
        MgrRegistry.Instance.Dispose();
    }

    private IEnumerator RestartRoutine()
    {
        LaunchTrace.Record("Restart.1");
        TweenManager.KillAll(false);
        // The search can return nested objects, so each is traced to its root and only that name
        // is compared. Several objects can share one root, hence the check for an already
        // destroyed one; the array copy keeps the loop independent of changes to the search
        // result.
        foreach (var obj in SceneObject.FindAll().ToArray())
        {
            var top = obj.Root;
            if (!top.IsDestroyed && Array.IndexOf(RestartKeptRoots, top.Name) < 0) SceneObject.Destroy(top);
        }
        // Lets the frame finish before the framework behind the removed objects is disposed.
        yield return WaitForEndOfFrame.Instance;

        LaunchTrace.Record("Restart.2");
        DisposeFramework();
        // Destroyed after DisposeFramework, so the singleton objects outlast the disposal of
        // modules and managers. Clearing the reference keeps the destroyed root from being used
        // before Enable sets a new one.
        var singletons = RootObjectConst.EngineSingletonRoot;
        if (singletons is not null) SceneObject.DestroyImmediate(singletons);
        RootObjectConst.EngineSingletonRoot = null;
        yield return WaitForEndOfFrame.Instance;

        LaunchTrace.Record("Restart.3");
        // The call is virtual, so a subclass's start-up runs again as well; Init is not repeated.
        Enable();
    }
}
