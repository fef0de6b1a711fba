using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "HeroSkin" table.</summary>
public class HeroSkinVO : BaseVO
{
    public int gameId;
    public string? skinRes;
    public string? skinName;
    public int puzzleNumber;
}
