/*
 * Carries the launch from the splash to the main screen as a chain of handlers, most of which
 * register for the next message before starting the work that leads to it. OnEnter resets the
 * flags and OnSwitchSceneComplete starts the chain: version update, assets, permanent assets,
 * login, preferences, configs, preload, full bar, EnterGame. The handlers share one subscription
 * set, so a late message from an earlier stage finds no listener. Failed saves and a slow login
 * are handled beside the chain and do not advance it by themselves.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Logical scene 0: drives the launch stages from the version update to the preload, then enters the game by
/// opening the main screen. Each step entered by a message drops the listeners of the stage before it, so it runs
/// once per launch.
/// </summary>
public sealed class MainScene : BaseScene
{
    public const string PrivacyKey = "Player_AgreePrivacyPolicy";
    public const string MainMusic = "bgm_MainScene";
    public const string ButtonSound = "ui_ButtonDefault";
    public const string DataFilesTip = "Some game files cannot be saved.";
    public const string DataFolderTip = "Progress cannot be saved on this device.";

    private readonly Dictionary<string, AssetType> preloadSet = new();
    private readonly Action<object?> onAssetsReady, onPermanentAssetsLoaded, onLogin, onConfigsLoaded, onLoadingFull;
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate WatchSaving added; a lambda
    /// written again there would not match it.
    /// </summary>
    private readonly Action<string> onSaveFailed;
    // The preference store watched for failed saves, and whether the player has heard that progress is not kept.
    private Engine.Prefs.PrefStore? watchedPrefs;
    private bool cannotSaveTold;
    // The listeners of the stage waiting now; entering the next stage clears them.
    private readonly Subscriptions stage = new();

    public MainScene()
    {
        onAssetsReady = InitPermanentAssets;
        onPermanentAssetsLoaded = ConnectLogin;
        onLogin = InitPreferences;
        onConfigsLoaded = StartPreload;
        onLoadingFull = OnLoadingFull;
        onSaveFailed = _ => TellCannotSave();
    }

    public override int SceneId => 0;
    public override int PreloadId => 0;

    /// <summary>One loader for the class, shared by its instances; disposing a scene disposes and forgets it.</summary>
    public override AssetLoader SceneAssetLoader => SceneClassLoader<MainScene>.Get();

    private static bool Delayed => AppConst.IsDelayedLoadingProgress;

    public const float WeakNetworkDelay = 6.0f;
    public const float SplashHideDelay = 0.5f;

    /// <summary>
    /// Limits the weak-network wait to one per entry; OnEnter resets it.
    /// </summary>
    private bool weakNetworkArmed;

    protected override void OnEnter()
    {
        LauncherFunnel.InitFunnel();
        // Stays false until OnGameStart has sent its start messages.
        NetSendGate.IsGameStarted = false;
        weakNetworkArmed = false;
        WatchSaving();
        AppFacade.SetLaunchStage(LaunchStage.VersionUpdate_0, Delayed);
        // Only a stored false opens the window; with no stored answer nothing opens here.
        if (PrefsUtil.HasKey(PrivacyKey) && !PrefsUtil.GetBool(PrivacyKey, true))
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPrivacyPolicyUI, null);
    }

    public override void OnSwitchSceneComplete(object? args)
    {
        StartVersionUpdate();
        var timer = TimerUtil.GetSimpleTimer();
        if (timer is null) HideSplash();
        else timer.AddTimer(SplashHideDelay, HideSplash);
    }

    private static void HideSplash() => Channel.Current?.HideSplashPage();

    private void WatchSaving()
    {
        // The null test keeps a repeated OnEnter from subscribing twice to the same store.
        if (watchedPrefs is not null || !Engine.EngineHost.HasCurrent) return;
        watchedPrefs = Engine.EngineHost.Current.Prefs;
        watchedPrefs.SaveFailed += onSaveFailed;
        // A save that failed before the subscription raised no event here, so the current state is
        // read as well.
        if (watchedPrefs.IsSaveFailing) TellCannotSave();
    }

    /// <summary>Once per launch: the preferences, which hold the progress, cannot be written.</summary>
    private void TellCannotSave()
    {
        // Dispose does not reset this flag, so one scene object shows the tip at most once.
        if (cannotSaveTold) return;
        cannotSaveTold = true;
        AppFacade.ShowTips(DataFolderTip);
    }

    protected override void OnExit() => LoadPipelineMgr.Instance.UnloadPreLoad(PreloadId);

    /// <summary>Ends the stage waiting now and waits for <paramref name="key"/>.</summary>
    private void Await<TKey>(IListenerLists<TKey, object?> dispatcher, TKey key, Action<object?> handler)
    {
        // Call this before starting the work that raises the key: work that finishes at once would
        // otherwise dispatch to nobody and leave the launch waiting.
        stage.Clear();
        stage.Listen(dispatcher, key, handler);
    }

    private void StartVersionUpdate()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.UpdateCheckStart, null);
        var update = VersionUpdateMgr.Instance;
        // The update's callback argument is ignored, so whatever it reports, the launch continues
        // with the assets.
        if (AppConst.IsStreamingAssetsMode || update is null) InitAssets();
        else update.StartUpProcess(_ => InitAssets());
    }

    private void InitAssets()
    {
        LauncherFunnel.AddFunnelData_assets_start();
        Await(AppDispatcher.Instance, AppMsg.AssetsInitialized, onAssetsReady);
        AppFacade.SetLaunchStage(LaunchStage.AssetsInit_20, Delayed);
        ResMgr.Instance.InitAssets();
    }

    private void InitPermanentAssets(object? arg)
    {
        Await(AppDispatcher.Instance, AppMsg.PermanentAssetsLoaded, onPermanentAssetsLoaded);
        AppFacade.SetLaunchStage(LaunchStage.PermanentAssetsInit_25, Delayed);
        LauncherFunnel.AddFunnelData_assets_permanent_start();
        ResMgr.Instance.InitPermanentAssets();
    }

    private void ConnectLogin(object? arg)
    {
        LauncherFunnel.AddFunnelData_assets_permanent_end();
        Await(CtrlDispatcher.Instance, CtrlMsg.LoginSuccess, onLogin);
        // Added with Listen because a second Await would clear the LoginSuccess listener.
        // Whichever message comes first runs InitPreferences, which drops both.
        stage.Listen(CtrlDispatcher.Instance, CtrlMsg.OfflineLogin, onLogin);
        AppFacade.SetLaunchStage(LaunchStage.ConnectLogin_30, Delayed);
        var login = LoginCtrl.Instance;
        if (login is null)
        {
            LogUtil.LogError("[MainScene]LoginCtrl is not registered; the launch stops at the login.");
            return;
        }
        try
        {
            login.CheckAppVersion();
        }
        catch (Exception e)
        {
            // The caches and downloaded files then live in memory only, as on the offline paths; the launch goes on.
            bool root = Directory.Exists(Engine.Platform.Application.PersistentDataPath);
            LogUtil.LogError($"[MainScene]The data folders cannot be prepared ({e.GetType().Name}: {e.Message}); the game plays on without keeping its files.");
            // If the root folder exists, only game files are affected; if it is missing, progress
            // is too. The second case goes through TellCannotSave, so an earlier save failure does
            // not show the same tip twice.
            if (root) AppFacade.ShowTips(DataFilesTip);
            else TellCannotSave();
        }
        // Outside the try, so the connection is attempted even after the folder check has thrown.
        login.Connect();
        if (ChannelSettings.IsOfflineLogin) AttemptWeakNetworkMode();
    }

    /// <summary>Once per launch: when no login has got through after a while, log in offline or show the reconnect window.</summary>
    private void AttemptWeakNetworkMode()
    {
        if (weakNetworkArmed) return;
        weakNetworkArmed = true;
        // With built-in offline data the wait is 0 s, otherwise 6 s.
        float delay = ChannelSettings.IsBuiltInOfflineData ? 0f : WeakNetworkDelay;
        var timer = TimerUtil.GetSimpleTimer();
        if (timer is null) OnWeakNetworkTimer();
        else timer.AddTimer(delay, OnWeakNetworkTimer);
    }

    private void OnWeakNetworkTimer()
    {
        var login = LoginCtrl.Instance;
        // A login does not cancel the timer, so its need is checked again here: an open send gate,
        // a waiting update prompt or any counted login response makes it do nothing.
        if (NetSendGate.CanSend || login is null || login.isWaitingUpdatePrompt || login.loginRespCount > 0) return;
        var weak = WeakNetworkCtrl.Instance;
        if (weak is not null && weak.CanLoginOffline()) weak.LoginOffline();
        else UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWeakNetworkUI, null);
    }

    private void InitPreferences(object? arg)
    {
        // Cleared here, not left to the Await in InitConfig, because a second login message during
        // InitFromLogin would run this stage again.
        stage.Clear();
        AppFacade.SetLaunchStage(LaunchStage.PreferencesInit_60, Delayed);
        LauncherFunnel.AddFunnelData_preferences_start();
        PreferencesMgr.Instance.InitFromLogin();
        InitConfig();
    }

    private void InitConfig()
    {
        LauncherFunnel.AddFunnelData_preferences_end();
        Await(AppDispatcher.Instance, AppMsg.ConfigsLoaded, onConfigsLoaded);
        AppFacade.SetLaunchStage(LaunchStage.ConfigInit_70, Delayed);
        LauncherFunnel.AddFunnelData_config_start();
        var configs = ConfigMgr.Instance;
        // When a load has already started, its message is not waited for; StartPreload's Await
        // also drops the ConfigsLoaded listener just added, so a late message cannot start a
        // second preload.
        if (AppConst.UseServerConfig && configs.IsClientLoadStarted) StartPreload(null);
        else configs.LoadClientConfigs();
    }

    private void StartPreload(object? arg)
    {
        Await(AppDispatcher.Instance, AppMsg.LoadingProgressComplete, onLoadingFull);
        AppFacade.SetLaunchStage(LaunchStage.PreloadStart_80, Delayed);
        // The null is the progress callback, so this scene sets no value between 80 and 100. The
        // preload's end only completes the bar; LoadingProgressComplete is what moves the launch
        // on.
        LoadPipelineMgr.Instance.StartPreLoad(PreloadId, SceneAssetLoader, preloadSet, null, OnPreloadComplete);
    }

    private void OnPreloadComplete()
    {
        AppFacade.SetLaunchStage(LaunchStage.ShowScene_100, Delayed);
        AppFacade.SetLoadingUIProgressComplete(Delayed);
    }

    private void OnLoadingFull(object? arg)
    {
        LauncherFunnel.AddFunnelData_load_complete();
        // Dropped before anything is dispatched, so a repeated full-bar message cannot enter the
        // game twice.
        stage.Clear();
        // NetTimerCtrl starts its one-second tick on this message, hence before EnterGame runs.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingFull, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoadingFinished, null);
        var timer = TimerUtil.GetSimpleTimer();
        if (timer is null) EnterGame();
        else timer.AddTimer(AppConst.EnterGameDelay, EnterGame);
    }

    private void EnterGame()
    {
        InfoCtrl.Instance?.InitGameServices();
        ChannelMgr.Instance.ReportSdkChannel();
        var audio = AudioMgr.Instance;
        audio?.InitDefaultButtonClickSound(ButtonSound);
        audio?.PlayBGM(MainMusic, true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMainUI, null);
        AppFacade.RunGameEnterHook();
        ModuleMgr.Instance.NotifyGameStart();
        OnGameStart();
        // Hidden last, after the main screen has been requested and the start messages sent, so
        // the loading screen stays up during that work.
        HideLoadingUI(false);
    }

    private static void OnGameStart()
    {
        LauncherFunnel.AddFunnelData_game_start();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStartDayCheck, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStartOffline, null);
        // Set after the three messages, so handlers running during those dispatches still read
        // false.
        NetSendGate.IsGameStarted = true;
        // The platform hears that the game is up once its first frames with the main screen have run.
        var timer = TimerUtil.GetSimpleTimer();
        if (timer is null) LauncherFunnel.AddFunnelData_app_game_start();
        else timer.AddTimer(AppConst.GameUpDelay, LauncherFunnel.AddFunnelData_app_game_start);
        var prefs = PreferencesMgr.Instance;
        if (!prefs.GetHaveBeenGameStart())
        {
            // Runs only while the stored flag is false. The flag is set before the flush so that
            // the flush comes after the change.
            prefs.SetHaveBeenGameStart(true);
            prefs.ApplyPendingAndFlush();
        }
    }

    public override void Dispose()
    {
        stage.Clear();
        if (watchedPrefs is not null) watchedPrefs.SaveFailed -= onSaveFailed;
        // Forgetting the store lets a later OnEnter subscribe again; WatchSaving would otherwise
        // return early.
        watchedPrefs = null;
        SceneClassLoader<MainScene>.Dispose();
    }
}
