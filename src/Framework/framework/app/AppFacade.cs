namespace OrbitCore;

/// <summary>
/// Static access to the running application object, the start-up hooks and the start-up screens. Every screen
/// request is an <see cref="AppMsg"/> sent through <see cref="AppDispatcher"/>; delayed loading progress is paced
/// on the shared scaled simple timer so that a burst of steps is shown one after another.
/// </summary>
public sealed class AppFacade
{
    private AppFacade() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static AppFacade Run => RunSlot<AppFacade>.GetOrMake(static () => new AppFacade());

    public static OCApplication? Application => Run.application;

    /// <summary>The number of the last stage set through <see cref="SetLaunchStage{TStage}"/>; -10 before any.</summary>
    public static int LaunchStage => Run.launchStage;

    /// <summary>The delay at which the next paced progress message is due.</summary>
    public static float AccumulatedDelay => Run.accumulatedDelay;

    /// <summary>Keeps the application object, then runs its Init and Enable.</summary>
    public static void StartApplication(OCApplication? application)
    {
        if (application is null)
        {
            LogUtil.LogError("[AppFacade]StartApplication: no application object (the application is quitting).");
            return;
        }
        Run.application = application;
        application.Init();
        application.Enable();
    }

    public static void Quit() => Run.application?.Quit();

    public static void RunBeforeFrameworkHook() => ChannelSettings.BeforeFrameworkHook?.Invoke();

    public static void RunAfterRegistrationHook() => ChannelSettings.AfterRegistrationHook?.Invoke();

    /// <summary>The game's entry hook; the game must have registered its bridge hooks by its end.</summary>
    public static void RunGameEnterHook()
    {
        ChannelSettings.GameEnterHook?.Invoke();
        NetHooks.Current.OnGameEnter();
    }

    // ---- channel settings ----

    public static List<string> ServerUrls => ChannelSettings.ServerUrls;
    public static string ProductionPath => ChannelSettings.ProductionPath;
    public static string TestPath => ChannelSettings.TestPath;
    public static bool IsOfflineLogin => ChannelSettings.IsOfflineLogin;
    public static bool IsBuiltInOfflineData => ChannelSettings.IsBuiltInOfflineData;
    public static List<object> Implementations => ChannelSettings.Implementations;

    // ---- requests ----

    public static void ShowLoadingUI() => Send(AppMsg.OpenLoadingUI, null);

    /// <summary>Closes the loading screen, 0.5 s from now when delayed (apart from the paced progress).</summary>
    public static void HideLoadingUI(bool delayed)
    {
        if (delayed) Schedule(AppConst.LoadingCompleteDelay, static () => Send(AppMsg.CloseLoadingUI, null));
        else Send(AppMsg.CloseLoadingUI, null);
    }

    public static void SendLaunchStageName(string name) => Send(AppMsg.LaunchStageName, name);

    /// <summary>Sends the progress; when delayed it goes out one progress step after the previous paced message.</summary>
    public static void SetLoadingUIProgress(int progress, bool delayed)
    {
        if (!delayed)
        {
            Send(AppMsg.LoadingProgress, progress);
            return;
        }
        Run.accumulatedDelay += AppConst.LoadingProgressStep;
        object boxed = progress;
        Schedule(Run.accumulatedDelay, () => Send(AppMsg.LoadingProgress, boxed));
    }

    /// <summary>Sends 100; when delayed, 0.5 s and two steps after the previous paced message, and the pacing starts over.</summary>
    public static void SetLoadingUIProgressComplete(bool delayed)
    {
        if (!delayed)
        {
            Send(AppMsg.LoadingProgressComplete, 100);
            return;
        }
        Run.accumulatedDelay += AppConst.LoadingCompleteDelay + 2 * AppConst.LoadingProgressStep;
        Schedule(Run.accumulatedDelay, static () =>
        {
            Run.accumulatedDelay = 0;
            Send(AppMsg.LoadingProgressComplete, 100);
        });
    }

    public static void ShowGameLoadingUI() => Send(AppMsg.OpenGameLoadingUI, null);

    public static void ShowGameLoadingUIDelayed(float delay, Action? action) =>
        Send(AppMsg.OpenGameLoadingUIDelayed, new DelayAction(delay, action));

    public static void HideGameLoadingUI() => Send(AppMsg.CloseGameLoadingUI, null);

    public static void ShowTips(string text) => Send(AppMsg.ShowTips, text);

    public static void ShowToast(string text) => Send(AppMsg.ShowToast, text);

    /// <summary>Asks for a dialog; the request carries its texts and both actions, so a listener can show it and call back.</summary>
    public static void ShowDialog(string content, string confirmText, string cancelText, Action? onConfirm, Action? onCancel) =>
        Send(AppMsg.ShowDialog, new DialogRequest(content, confirmText, cancelText, onConfirm, onCancel));

    /// <summary>Stores the stage's number, sends its name, then its number as the progress.</summary>
    public static void SetLaunchStage<TStage>(TStage stage, bool delayed) where TStage : struct, Enum
    {
        Run.launchStage = Convert.ToInt32(stage, System.Globalization.CultureInfo.InvariantCulture);
        SendLaunchStageName(stage.ToString());
        SetLoadingUIProgress(Run.launchStage, delayed);
    }

    /// <summary>Sends the name and the progress; the stored stage stays.</summary>
    public static void SetLaunchStage(string name, int progress, bool delayed)
    {
        SendLaunchStageName(name);
        SetLoadingUIProgress(progress, delayed);
    }

    /// <summary>Starts the pacing over; for tests that begin without pending messages.</summary>
    internal static void ResetPacing() => Run.accumulatedDelay = 0;

    private static void Send(uint id, object? payload) => AppDispatcher.Instance.Dispatch(id, payload);

    private static void Schedule(float delay, Action send)
    {
        var timer = TimerUtil.GetSimpleTimer();
        if (timer is null) send();
        else timer.AddTimer(delay, send);
    }

    private OCApplication? application;
    private int launchStage = -10;
    private float accumulatedDelay;
}
