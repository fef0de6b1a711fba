namespace OrbitCore;

/// <summary>The social network's published app-event and parameter names that the game sends.</summary>
public static class FbAppEventConst
{
    public const string ActivateApp = "fb_mobile_activate_app";
    public const string LevelAchieved = "fb_mobile_level_achieved";
    public const string SpentCredits = "fb_mobile_spent_credits";
    public const string Level = "fb_level";
    public const string ContentType = "fb_content_type";
    public const string ContentId = "fb_content_id";
}
