/*
 * Names the columns as constants equal to the HeroSkinPuzzleVO field names; id appears only in the
 * model's list.
 */
namespace ProjectApp.Data;

/// <summary>Column names of the "HeroSkinPuzzle" table.</summary>
public static class HeroSkinPuzzleVOField
{
    public const string puzzleProgress = "puzzleProgress";
    public const string puzzleNumberDownLimit = "puzzleNumberDownLimit";
    public const string puzzleNumberUpLimit = "puzzleNumberUpLimit";
    public const string probability = "probability";
}
