namespace ProjectApp;

/// <summary>The keys of <see cref="Preferences"/> (each equals its field name) and the per-field event names.</summary>
public static class PreferencesKey
{
    public const string gameStartCount = "gameStartCount";
    public const string loginGameTodayTimes = "loginGameTodayTimes";
    public const string data_ver = "data_ver";
    public const string haveBeenGameStart = "haveBeenGameStart";
    public const string date = "date";
    public const string lastLoginDays = "lastLoginDays";
    public const string offline_timestamp = "offline_timestamp";
    public const string lastOnline_timestamp = "lastOnline_timestamp";
    public const string moduleControlDict = "moduleControlDict";
    public const string netTimers = "netTimers";
    public const string interstitial_ActiveDay = "interstitial_ActiveDay";
    public const string interstitial_TodayShowCount = "interstitial_TodayShowCount";
    public const string interstitial_TodayClickCount = "interstitial_TodayClickCount";
    public const string interstitial_TimeStamp = "interstitial_TimeStamp";
    public const string videoEffective_count = "videoEffective_count";
    public const string isLogEffective = "isLogEffective";

    public const string EventPrefix = "Preferences_";
    public const string Event_gameStartCount = EventPrefix + gameStartCount;
    public const string Event_loginGameTodayTimes = EventPrefix + loginGameTodayTimes;
    public const string Event_data_ver = EventPrefix + data_ver;
    public const string Event_haveBeenGameStart = EventPrefix + haveBeenGameStart;
    public const string Event_date = EventPrefix + date;
    public const string Event_lastLoginDays = EventPrefix + lastLoginDays;
    public const string Event_offline_timestamp = EventPrefix + offline_timestamp;
    public const string Event_lastOnline_timestamp = EventPrefix + lastOnline_timestamp;
    public const string Event_moduleControlDict = EventPrefix + moduleControlDict;
    public const string Event_netTimers = EventPrefix + netTimers;
    public const string Event_interstitial_ActiveDay = EventPrefix + interstitial_ActiveDay;
    public const string Event_interstitial_TodayShowCount = EventPrefix + interstitial_TodayShowCount;
    public const string Event_interstitial_TodayClickCount = EventPrefix + interstitial_TodayClickCount;
    public const string Event_interstitial_TimeStamp = EventPrefix + interstitial_TimeStamp;
    public const string Event_videoEffective_count = EventPrefix + videoEffective_count;
    public const string Event_isLogEffective = EventPrefix + isLogEffective;
}
