namespace OrbitCore;

/// <summary>The launch funnel: each step is a launcher-step event with the milliseconds since the funnel began.</summary>
public sealed class LauncherFunnel
{
    private LauncherFunnel() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static LauncherFunnel Run => RunSlot<LauncherFunnel>.GetOrMake(static () => new LauncherFunnel());

    /// <summary>UTC Unix milliseconds; replaceable for tests.</summary>
    public static Func<long> NowMs = static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public static void InitFunnel()
    {
        Run.startMs = NowMs();
        Step(nameof(InitFunnel), "user_launcher_frame_start");
    }

    public static void AddFunnelData_assets_start() => Step(nameof(AddFunnelData_assets_start), "user_launcher_frame_assets_start");
    public static void AddFunnelData_assets_permanent_start() => Step(nameof(AddFunnelData_assets_permanent_start), "user_launcher_frame_assets_permanent_start");
    // The trailing blank is part of the step's name.
    public static void AddFunnelData_assets_permanent_end() => Step(nameof(AddFunnelData_assets_permanent_end), "user_launcher_frame_assets_permanent_end ");
    public static void AddFunnelData_socket_start() => Step(nameof(AddFunnelData_socket_start), "user_launcher_frame_socket_start");
    public static void AddFunnelData_loginsucceed_3() => Step(nameof(AddFunnelData_loginsucceed_3), "user_launcher_frame_socket_connected");
    public static void AddFunnelData_login_start() => Step(nameof(AddFunnelData_login_start), "user_launcher_frame_login_start");
    public static void AddFunnelData_login_succeed() => Step(nameof(AddFunnelData_login_succeed), "user_launcher_frame_login_succeed");
    public static void AddFunnelData_preferences_start() => Step(nameof(AddFunnelData_preferences_start), "user_launcher_frame_preferences_start");
    public static void AddFunnelData_preferences_end() => Step(nameof(AddFunnelData_preferences_end), "user_launcher_frame_preferences_end");
    public static void AddFunnelData_config_start() => Step(nameof(AddFunnelData_config_start), "user_launcher_frame_config_start");
    public static void AddFunnelData_load_complete() => Step(nameof(AddFunnelData_load_complete), "user_launcher_frame_load_complete");
    public static void AddFunnelData_game_start() => Step(nameof(AddFunnelData_game_start), "user_launcher_frame_game_start");

    /// <summary>Right after the game start: the platform's game-start call with an empty text.</summary>
    public static void AddFunnelData_app_game_start() => ChannelMgr.Instance.GameStart("");

    private static void Step(string operation, string action)
    {
        var session = UserSessionCtrl.Instance;
        if (session is null)
        {
            LogUtil.LogError("[UserSessionCtrl] " + operation + " UserSessionCtrl.Instance is null.");
            return;
        }
        session.LogLauncherStep(ChannelGameHooks.Current.IsNewInstall, action, NowMs() - Run.startMs);
    }

    private long startMs;
}
