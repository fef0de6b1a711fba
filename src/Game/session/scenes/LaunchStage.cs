namespace ProjectApp;

/// <summary>The launch stages of scene 0; the numbers are also the loading bar's percentages.</summary>
public enum LaunchStage
{
    Unstart_no = -10,
    VersionUpdate_0 = 0,
    AssetsInit_20 = 20,
    PermanentAssetsInit_25 = 25,
    ConnectLogin_30 = 30,
    PreferencesInit_60 = 60,
    ConfigInit_70 = 70,
    PreloadStart_80 = 80,
    ShowScene_100 = 100,
}
