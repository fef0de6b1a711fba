/*
 * Carries one row as four mutable integers, so a fractional probability cannot be stored.
 */
using OrbitCore;

namespace ProjectApp.Data;

/// <summary>Row of the "HeroSkinPuzzle" table.</summary>
public class HeroSkinPuzzleVO : BaseVO
{
    public int puzzleProgress;
    public int puzzleNumberDownLimit;
    public int puzzleNumberUpLimit;
    public int probability;
}
