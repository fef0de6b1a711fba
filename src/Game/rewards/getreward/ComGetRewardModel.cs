using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>The free claims left of the random reward pop-up, kept in the preference "GetRandomRewardFreeCount".</summary>
public sealed class ComGetRewardModel : BaseModel
{
    public const string FreeCountKey = "GetRandomRewardFreeCount";

    private int freeCount;

    protected override void OnInit() => freeCount = PrefsUtil.GetInt(FreeCountKey, GlobalVOStatic.numberRewardFreeTimes);

    // Models start before the tables load: with nothing stored yet, the table's default replaces the built-in one.
    protected override void OnConfigLoaded()
    {
        if (!PrefsUtil.HasKey(FreeCountKey)) freeCount = GlobalVOStatic.numberRewardFreeTimes;
    }

    protected override void OnDispose() { }

    public int GetFreeCount() => freeCount;

    public void SetFreeCount(int value)
    {
        freeCount = value;
        PrefsUtil.SetInt(FreeCountKey, value);
    }

    public bool HasFreeCount() => freeCount > 0;
}
