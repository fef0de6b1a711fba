namespace ProjectApp;

/// <summary>The kind of a granted reward.</summary>
public enum RewardType
{
    Diamond = 0,
    Gold = 1,
    Skin = 2,
}
