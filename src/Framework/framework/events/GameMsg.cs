/*
 * Numbers the board's messages when the type initialises, counting up from 10000, so an id depends
 * on its place in the list.
 */
namespace OrbitCore;

/// <summary>Ids of the game dispatcher: board events.</summary>
public static class GameMsg
{
    public const string GroupName = "GameMsg";

    /// <summary>
    /// Must stay above the ids, since static initialisers run in textual order; ++ raises it first,
    /// so Reserved10000 is 10000 and TimeLimitedReward 10010.
    /// </summary>
    private static uint counter1 = 9999;
    public static readonly uint Reserved10000 = ++counter1;
    public static readonly uint Reserved10001 = ++counter1;
    public static readonly uint DoubleTilePicked = ++counter1;
    public static readonly uint GuideFinished = ++counter1;
    public static readonly uint ConnectStart = ++counter1;
    public static readonly uint ChainChanged = ++counter1;
    public static readonly uint ConnectEnd = ++counter1;
    public static readonly uint SkillStart = ++counter1;
    public static readonly uint SkillEnd = ++counter1;
    public static readonly uint MergeGold = ++counter1;
    public static readonly uint TimeLimitedReward = ++counter1;
}
