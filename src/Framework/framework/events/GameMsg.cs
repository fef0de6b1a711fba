namespace OrbitCore;

/// <summary>Ids of the game dispatcher: board events.</summary>
public static class GameMsg
{
    public const string GroupName = "GameMsg";

    private static uint _counter1 = 9999;
    public static readonly uint Reserved10000 = ++_counter1;
    public static readonly uint Reserved10001 = ++_counter1;
    public static readonly uint DoubleTilePicked = ++_counter1;
    public static readonly uint GuideFinished = ++_counter1;
    public static readonly uint ConnectStart = ++_counter1;
    public static readonly uint ChainChanged = ++_counter1;
    public static readonly uint ConnectEnd = ++_counter1;
    public static readonly uint SkillStart = ++_counter1;
    public static readonly uint SkillEnd = ++_counter1;
    public static readonly uint MergeGold = ++_counter1;
    public static readonly uint TimeLimitedReward = ++_counter1;
}
