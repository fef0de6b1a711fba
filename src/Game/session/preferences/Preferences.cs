namespace ProjectApp;

/// <summary>
/// The player's server-synced preference record. The public field names are the JSON keys of the wire and of the
/// cache files, in declaration order.
/// </summary>
public sealed class Preferences
{
    public long data_ver;
    public bool haveBeenGameStart;
    public string date = "";
    public int lastLoginDays;
    public long offline_timestamp;
    public long lastOnline_timestamp;
    public Dictionary<string, int>? moduleControlDict = new();
    public Dictionary<string, NetTimerData>? netTimers = new();
    public int interstitial_ActiveDay;
    public int interstitial_TodayShowCount;
    public int interstitial_TodayClickCount;
    public int interstitial_TimeStamp;
    public int videoEffective_count;
    public bool isLogEffective;
    public int gameStartCount;
    public int loginGameTodayTimes;
}
