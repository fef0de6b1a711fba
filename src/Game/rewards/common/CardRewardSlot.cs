namespace ProjectApp;

/// <summary>Where the flight of a granted reward starts: one of the four flop cards, or the plain reward window.</summary>
public enum CardRewardSlot
{
    CardReward_1 = 0,
    CardReward_2 = 1,
    CardReward_3 = 2,
    CardReward_4 = 3,
    NormalReward = 4,
}
