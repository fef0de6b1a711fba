/*
 * Holds one immutable fragment reward rule, copied from a table row or built from plain numbers,
 * for HeroSkinPuzzleMgr to choose from.
 */
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>A "HeroSkinPuzzle" row: from which collected share it applies, how much one reward gives and its weight.</summary>
public sealed class HeroSkinPuzzleRule
{
    public readonly int id;
    /// <summary>
    /// Lowest whole percent at which the rule matches. GetRule scans from the last rule back, so
    /// with 0, 30 and 60 a share of 45 picks 30.
    /// </summary>
    public readonly int puzzleProgress;
    public readonly int puzzleNumberDownLimit;
    public readonly int puzzleNumberUpLimit;
    public readonly int probability;

    public HeroSkinPuzzleRule(HeroSkinPuzzleVO row)
        : this(row.id, row.puzzleProgress, row.puzzleNumberDownLimit, row.puzzleNumberUpLimit, row.probability) { }

    public HeroSkinPuzzleRule(int id, int puzzleProgress, int puzzleNumberDownLimit, int puzzleNumberUpLimit, int probability)
    {
        this.id = id;
        this.puzzleProgress = puzzleProgress;
        this.puzzleNumberDownLimit = puzzleNumberDownLimit;
        this.puzzleNumberUpLimit = puzzleNumberUpLimit;
        this.probability = probability;
    }
}
