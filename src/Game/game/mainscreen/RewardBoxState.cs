namespace ProjectApp;

/// <summary>State of one reward box of the level bar.</summary>
public enum RewardBoxState
{
    UnReach = 0,
    CanGet = 1,
    HasGet = 2,
}
