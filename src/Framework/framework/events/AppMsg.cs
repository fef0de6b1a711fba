namespace OrbitCore;

/// <summary>Ids of the application dispatcher: lifecycle, loading screens, network link and UI manager events.</summary>
public static class AppMsg
{
    public const string GroupName = "AppMsg";

    private static uint _counter1 = 0;
    public static readonly uint UpdateCheckStart = ++_counter1;
    public static readonly uint ApplicationQuit = ++_counter1;
    public static readonly uint FocusLost = ++_counter1;
    public static readonly uint ApplicationPaused = ++_counter1;
    public static readonly uint Spare5 = ++_counter1;
    public static readonly uint Spare6 = ++_counter1;
    public static readonly uint LanguageSwitched = ++_counter1;
    public static readonly uint AssetsInitialized = ++_counter1;
    public static readonly uint PermanentAssetsLoaded = ++_counter1;
    public static readonly uint LocalConfigsLoaded = ++_counter1;
    public static readonly uint ConfigsLoaded = ++_counter1;
    public static readonly uint ConfigParseError = ++_counter1;
    public static readonly uint ManagersStarted = ++_counter1;
    public static readonly uint OpenLoadingUI = ++_counter1;
    public static readonly uint CloseLoadingUI = ++_counter1;
    public static readonly uint LaunchStageName = ++_counter1;
    public static readonly uint LoadingProgress = ++_counter1;
    public static readonly uint LoadingProgressComplete = ++_counter1;
    public static readonly uint OpenGameLoadingUIDelayed = ++_counter1;
    public static readonly uint OpenGameLoadingUI = ++_counter1;
    public static readonly uint CloseGameLoadingUI = ++_counter1;
    public static readonly uint ShowTips = ++_counter1;
    public static readonly uint ShowDialog = ++_counter1;
    public static readonly uint ShowToast = ++_counter1;
    public static readonly uint Spare25 = ++_counter1;
    public static readonly uint Spare26 = ++_counter1;
    public static readonly uint Spare27 = ++_counter1;
    public static readonly uint Spare28 = ++_counter1;
    public static readonly uint Spare29 = ++_counter1;
    public static readonly uint Spare30 = ++_counter1;
    public static readonly uint Spare31 = ++_counter1;
    public static readonly uint NetUnavailableAtConnect = ++_counter1;
    public static readonly uint NetConnecting = ++_counter1;
    public static readonly uint NetConnected = ++_counter1;
    public static readonly uint NetLost = ++_counter1;
    public static readonly uint NetClosed = ++_counter1;
    public static readonly uint NetError = ++_counter1;
    public static readonly uint NetReconnectRequired = ++_counter1;
    public static readonly uint ServerMessageParseError = ++_counter1;
    public static readonly uint NetStateChanged = ++_counter1;
    public static readonly uint GameSettingsRequest = ++_counter1;
    public static readonly uint UIOpened = ++_counter1;
    public static readonly uint UIDestroyed = ++_counter1;
    public static readonly uint UIDisplayed = ++_counter1;
    public static readonly uint UIHidden = ++_counter1;
    public static readonly uint Spare46 = ++_counter1;
    public static readonly uint Spare47 = ++_counter1;
    public static readonly uint Spare48 = ++_counter1;
    public static readonly uint Spare49 = ++_counter1;
    public static readonly uint Spare50 = ++_counter1;
    public static readonly uint Spare51 = ++_counter1;
    public static readonly uint Spare52 = ++_counter1;
    public static readonly uint Spare53 = ++_counter1;
    public static readonly uint HomeKey = ++_counter1;
    public static readonly uint EscapeKey = ++_counter1;
    public static readonly uint SceneLoaded = ++_counter1;
    public static readonly uint TimeScaleChanged = ++_counter1;
    public static readonly uint SceneInputChanged = ++_counter1;
    public static readonly uint Spare59 = ++_counter1;
}
