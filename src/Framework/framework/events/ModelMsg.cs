/*
 * Assigns ids to model changes from two counters that run when the type initialises: one numbers
 * the main list from 10000, the other a short list from 1. Position decides the value, so
 * inserting or moving a field shifts the ids after it in the same list.
 */
namespace OrbitCore;

/// <summary>Ids of the model dispatcher: model value changes.</summary>
public static class ModelMsg
{
    public const string GroupName = "ModelMsg";

    /// <summary>
    /// Starts one below the first id because ++ raises it before the assignment: DiamondsChanged is
    /// 10000, GiftGameSelected 10014, FacebookRewardGranted 10017.
    /// </summary>
    private static uint counter1 = 9999;
    public static readonly uint DiamondsChanged = ++counter1;
    public static readonly uint TotalScoreChanged = ++counter1;
    public static readonly uint CurScoreChanged = ++counter1;
    public static readonly uint EnergyChanged = ++counter1;
    public static readonly uint LevelChanged = ++counter1;
    public static readonly uint GridChanged = ++counter1;
    public static readonly uint GoldChanged = ++counter1;
    public static readonly uint TotalVideoCountChanged = ++counter1;
    public static readonly uint BigWinRewardDrawn = ++counter1;
    public static readonly uint Spare10009 = ++counter1;
    public static readonly uint Spare10010 = ++counter1;
    public static readonly uint Spare10011 = ++counter1;
    public static readonly uint Spare10012 = ++counter1;
    public static readonly uint Spare10013 = ++counter1;
    public static readonly uint GiftGameSelected = ++counter1;
    public static readonly uint GiftTaskChanged = ++counter1;
    public static readonly uint CrazyBindGameChanged = ++counter1;
    public static readonly uint FacebookRewardGranted = ++counter1;

    public const uint BaseId = 0;

    /// <summary>
    /// Counts apart from counter1, so Spare1 to Spare4 become 1 to 4 and none equals BaseId.
    /// </summary>
    private static uint counter2 = 0;
    public static readonly uint Spare1 = ++counter2;
    public static readonly uint Spare2 = ++counter2;
    public static readonly uint Spare3 = ++counter2;
    public static readonly uint Spare4 = ++counter2;
}
