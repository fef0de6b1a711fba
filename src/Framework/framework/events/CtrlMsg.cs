/*
 * Keys the controller events on CtrlDispatcher in three groups: a single id at 10001, a run
 * counted from 1 to 29, and fixed constants between 190000 and 195009. The counted ids get their
 * values in declaration order when the class is initialised. The groups share one set of listener
 * lists keyed by uint, so their numbers must not overlap: a repeated number compiles, and a
 * dispatch would then call the listeners of both events.
 */
namespace OrbitCore;

/// <summary>Ids of the controller dispatcher: controller-level game events.</summary>
public static class CtrlMsg
{
    public const string GroupName = "CtrlMsg";

    /// <summary>
    /// Must be initialised before the id below it. Moved under that line, the count would start
    /// from the default 0 and Spare10001 would become 1, the value of AdFinished.
    /// </summary>
    private static uint counter1 = 10000;
    public static readonly uint Spare10001 = ++counter1;

    public const uint BaseId = 0;

    /// <summary>
    /// Counts separately from counter1, so adding an id to one run leaves the other's numbers
    /// alone.
    /// </summary>
    private static uint counter2 = 0;
    public static readonly uint AdFinished = ++counter2;
    public static readonly uint LoginProcessed = ++counter2;
    public static readonly uint LoginSuccess = ++counter2;
    public static readonly uint ShowReconnectCountdown = ++counter2;
    public static readonly uint ShowReconnectPlain = ++counter2;
    public static readonly uint Relogin = ++counter2;
    public static readonly uint InfoFirstReceived = ++counter2;
    public static readonly uint InfoReceived = ++counter2;
    public static readonly uint LoadingFull = ++counter2;
    public static readonly uint LoadingFinished = ++counter2;
    public static readonly uint GameStartDayCheck = ++counter2;
    public static readonly uint GameStart = ++counter2;
    public static readonly uint GameStartOffline = ++counter2;
    public static readonly uint OfflineLogin = ++counter2;
    public static readonly uint Spare15 = ++counter2;
    public static readonly uint WeakNetworkCheck = ++counter2;
    public static readonly uint OfflineDuration = ++counter2;
    public static readonly uint Spare18 = ++counter2;
    public static readonly uint Spare19 = ++counter2;
    public static readonly uint Spare20 = ++counter2;
    public static readonly uint Spare21 = ++counter2;
    public static readonly uint IapItemShipped = ++counter2;
    public static readonly uint SubscribeResult = ++counter2;
    public static readonly uint GoodsListReady = ++counter2;
    public static readonly uint ServerTimeUpdated = ++counter2;
    public static readonly uint NetTimersSynced = ++counter2;
    public static readonly uint CommonInitCheck = ++counter2;
    public static readonly uint InfoSwitchChanged = ++counter2;
    public static readonly uint Spare29 = ++counter2;

    /// <summary>
    /// Constants can serve as case labels, unlike the static readonly ids above, but an assembly
    /// compiled against them keeps the old number until it is rebuilt.
    /// </summary>
    public const uint Spare190000 = 190000;
    public const uint Spare191000 = 191000;
    public const uint Spare192000 = 192000;
    public const uint Spare195000 = 195000;
    /// <summary>
    /// Written out by hand, so line order has no effect here: 195000 stands just above this 190001.
    /// A new entry needs a number not yet used.
    /// </summary>
    public const uint NewDay = 190001;
    public const uint Spare190002 = 190002;
    public const uint Spare190003 = 190003;
    public const uint Spare190004 = 190004;
    public const uint BindSuccess = 190005;
    public const uint Spare190006 = 190006;
    public const uint Spare190007 = 190007;
    public const uint Spare190008 = 190008;
    public const uint Spare190009 = 190009;
    public const uint Spare190010 = 190010;
    public const uint Spare190011 = 190011;
    public const uint Spare190012 = 190012;
    public const uint NoNetwork = 190013;
    public const uint Spare190014 = 190014;
    public const uint PopupChainNext = 190015;
    public const uint Spare190016 = 190016;
    public const uint Spare190017 = 190017;
    public const uint Spare190018 = 190018;
    public const uint Spare190019 = 190019;
    public const uint PopupChainStart = 190020;
    public const uint OnlineDayChanged = 190021;
    public const uint OnlineDayChangedAtStart = 190022;
    public const uint Spare190023 = 190023;
    public const uint CoinUpdated = 190024;
    /// <summary>
    /// Jumps from 190024 to 195001; of the numbers between, this table uses 191000, 192000 and
    /// 195000.
    /// </summary>
    public const uint Spare195001 = 195001;
    public const uint OfflinePopup = 195002;
    public const uint Spare195003 = 195003;
    public const uint Spare195004 = 195004;
    public const uint Spare195005 = 195005;
    public const uint Spare195006 = 195006;
    public const uint ExchangePopup = 195007;
    public const uint Spare195008 = 195008;
    public const uint Spare195009 = 195009;
}
