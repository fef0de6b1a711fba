/*
 * Numbers the application events that AppDispatcher delivers, so that senders and listeners meet
 * on a shared uint key. A private counter is raised once per field as the static initialisers run
 * from top to bottom, which makes declaration order the numbering, from 1 to 59. The numbers are
 * distinct only inside this table: CtrlMsg also has an id 1, and the two stay apart because each
 * dispatcher type keeps its own listener lists.
 */
namespace OrbitCore;

/// <summary>Ids of the application dispatcher: lifecycle, loading screens, network link and UI manager events.</summary>
public static class AppMsg
{
    public const string GroupName = "AppMsg";

    /// <summary>
    /// Must stay above the ids, because static initialisers run in textual order. Placed among
    /// them, its own initialiser would set the count back to 0 and the ids below would repeat those
    /// above.
    /// </summary>
    private static uint counter1 = 0;
    /// <summary>
    /// The pre-increment stores the raised value, so the first id is 1 and 0 belongs to no message.
    /// </summary>
    public static readonly uint UpdateCheckStart = ++counter1;
    public static readonly uint ApplicationQuit = ++counter1;
    public static readonly uint FocusLost = ++counter1;
    public static readonly uint ApplicationPaused = ++counter1;
    /// <summary>
    /// Holds number 5. Deleting a spare would move each later id down by one, such as
    /// LanguageSwitched from 7 to 6.
    /// </summary>
    public static readonly uint Spare5 = ++counter1;
    public static readonly uint Spare6 = ++counter1;
    public static readonly uint LanguageSwitched = ++counter1;
    public static readonly uint AssetsInitialized = ++counter1;
    public static readonly uint PermanentAssetsLoaded = ++counter1;
    public static readonly uint LocalConfigsLoaded = ++counter1;
    public static readonly uint ConfigsLoaded = ++counter1;
    public static readonly uint ConfigParseError = ++counter1;
    public static readonly uint ManagersStarted = ++counter1;
    public static readonly uint OpenLoadingUI = ++counter1;
    public static readonly uint CloseLoadingUI = ++counter1;
    public static readonly uint LaunchStageName = ++counter1;
    public static readonly uint LoadingProgress = ++counter1;
    public static readonly uint LoadingProgressComplete = ++counter1;
    public static readonly uint OpenGameLoadingUIDelayed = ++counter1;
    public static readonly uint OpenGameLoadingUI = ++counter1;
    public static readonly uint CloseGameLoadingUI = ++counter1;
    public static readonly uint ShowTips = ++counter1;
    public static readonly uint ShowDialog = ++counter1;
    public static readonly uint ShowToast = ++counter1;
    public static readonly uint Spare25 = ++counter1;
    public static readonly uint Spare26 = ++counter1;
    public static readonly uint Spare27 = ++counter1;
    public static readonly uint Spare28 = ++counter1;
    public static readonly uint Spare29 = ++counter1;
    public static readonly uint Spare30 = ++counter1;
    public static readonly uint Spare31 = ++counter1;
    public static readonly uint NetUnavailableAtConnect = ++counter1;
    public static readonly uint NetConnecting = ++counter1;
    public static readonly uint NetConnected = ++counter1;
    public static readonly uint NetLost = ++counter1;
    public static readonly uint NetClosed = ++counter1;
    public static readonly uint NetError = ++counter1;
    public static readonly uint NetReconnectRequired = ++counter1;
    public static readonly uint ServerMessageParseError = ++counter1;
    public static readonly uint NetStateChanged = ++counter1;
    public static readonly uint GameSettingsRequest = ++counter1;
    public static readonly uint UIOpened = ++counter1;
    public static readonly uint UIDestroyed = ++counter1;
    public static readonly uint UIDisplayed = ++counter1;
    public static readonly uint UIHidden = ++counter1;
    /// <summary>No address of a connection attempt could be opened.</summary>
    public static readonly uint NetConnectFailed = ++counter1;
    /// <summary>The server kicked the link in use; payload the kick's reason text (empty when none).</summary>
    public static readonly uint NetKicked = ++counter1;
    /// <summary>
    /// The two ids above took 46 and 47, so this lands on 48 as its name says; a field inserted
    /// earlier would break that match from here down.
    /// </summary>
    public static readonly uint Spare48 = ++counter1;
    public static readonly uint Spare49 = ++counter1;
    public static readonly uint Spare50 = ++counter1;
    public static readonly uint Spare51 = ++counter1;
    public static readonly uint Spare52 = ++counter1;
    public static readonly uint Spare53 = ++counter1;
    public static readonly uint HomeKey = ++counter1;
    public static readonly uint EscapeKey = ++counter1;
    public static readonly uint SceneLoaded = ++counter1;
    public static readonly uint TimeScaleChanged = ++counter1;
    public static readonly uint SceneInputChanged = ++counter1;
    /// <summary>
    /// Ends the run at 59; a new id appended after it gets 60 and leaves the existing values as
    /// they are.
    /// </summary>
    public static readonly uint Spare59 = ++counter1;
}
