namespace ProjectApp;

/// <summary>Which reward an animation window announces.</summary>
public enum SpineRewardType
{
    BigWin = 0,
    RandomReward = 1,
}
