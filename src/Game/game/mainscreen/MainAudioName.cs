namespace ProjectApp;

/// <summary>The main screen's music and the default button sound.</summary>
public static class MainAudioName
{
    public const string bgm_MainScene = "bgm_MainScene";
    public const string ui_ButtonDefault = "ui_ButtonDefault";
}
