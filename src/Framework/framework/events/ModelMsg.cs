namespace OrbitCore;

/// <summary>Ids of the model dispatcher: model value changes.</summary>
public static class ModelMsg
{
    public const string GroupName = "ModelMsg";

    private static uint _counter1 = 9999;
    public static readonly uint DiamondsChanged = ++_counter1;
    public static readonly uint TotalScoreChanged = ++_counter1;
    public static readonly uint ScoreChanged = ++_counter1;
    public static readonly uint EnergyChanged = ++_counter1;
    public static readonly uint LevelChanged = ++_counter1;
    public static readonly uint GridChanged = ++_counter1;
    public static readonly uint GoldChanged = ++_counter1;
    public static readonly uint VideoCountChanged = ++_counter1;
    public static readonly uint BigWinRewardDrawn = ++_counter1;
    public static readonly uint Spare10009 = ++_counter1;
    public static readonly uint Spare10010 = ++_counter1;
    public static readonly uint Spare10011 = ++_counter1;
    public static readonly uint Spare10012 = ++_counter1;
    public static readonly uint Spare10013 = ++_counter1;
    public static readonly uint GiftGameSelected = ++_counter1;
    public static readonly uint GiftTaskChanged = ++_counter1;
    public static readonly uint CrazyBindGameChanged = ++_counter1;
    public static readonly uint FacebookRewardGranted = ++_counter1;

    public const uint BaseId = 0;

    private static uint _counter2 = 0;
    public static readonly uint Spare1 = ++_counter2;
    public static readonly uint Spare2 = ++_counter2;
    public static readonly uint Spare3 = ++_counter2;
    public static readonly uint Spare4 = ++_counter2;
}
