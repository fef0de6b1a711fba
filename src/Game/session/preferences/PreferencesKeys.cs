namespace OrbitCore;

/// <summary>Event keys sent after a preference field changes: "Preferences_" and the field name.</summary>
public static class PreferencesKeys
{
    public const string Preferences_gameStartCount = "Preferences_gameStartCount";
    public const string Preferences_loginGameTodayTimes = "Preferences_loginGameTodayTimes";
    public const string Preferences_data_ver = "Preferences_data_ver";
    public const string Preferences_haveBeenGameStart = "Preferences_haveBeenGameStart";
    public const string Preferences_date = "Preferences_date";
    public const string Preferences_lastLoginDays = "Preferences_lastLoginDays";
    public const string Preferences_offline_timestamp = "Preferences_offline_timestamp";
    public const string Preferences_lastOnline_timestamp = "Preferences_lastOnline_timestamp";
    public const string Preferences_moduleControlDict = "Preferences_moduleControlDict";
    public const string Preferences_netTimers = "Preferences_netTimers";
    public const string Preferences_interstitial_ActiveDay = "Preferences_interstitial_ActiveDay";
    public const string Preferences_interstitial_TodayShowCount = "Preferences_interstitial_TodayShowCount";
    public const string Preferences_interstitial_TodayClickCount = "Preferences_interstitial_TodayClickCount";
    public const string Preferences_interstitial_TimeStamp = "Preferences_interstitial_TimeStamp";
    public const string Preferences_videoEffective_count = "Preferences_videoEffective_count";
    public const string Preferences_isLogEffective = "Preferences_isLogEffective";
}
