namespace ProjectApp.Data;

/// <summary>Column names of the "HeroSkin" table.</summary>
public static class HeroSkinVOField
{
    public const string gameId = "gameId";
    public const string skinRes = "skinRes";
    public const string skinName = "skinName";
    public const string puzzleNumber = "puzzleNumber";
}
