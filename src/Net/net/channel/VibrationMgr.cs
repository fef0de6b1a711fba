namespace OrbitCore;

/// <summary>The player's vibration switch, on at start; the choice is kept under "Common_isOpenVibration".</summary>
public sealed class VibrationMgr
{
    private VibrationMgr() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static VibrationMgr Run => RunSlot<VibrationMgr>.GetOrMake(static () => new VibrationMgr());

    public const string PrefKey = "Common_isOpenVibration";

    /// <summary>Counts the engine's default vibrations; the desktop has no vibrator to drive.</summary>
    public static int EngineVibrationCount { get => Run.engineVibrationCount; private set => Run.engineVibrationCount = value; }

    public static bool GetVibrationOn() => Run.vibrationOn;

    public static void SetVibrationOn(bool on)
    {
        Run.vibrationOn = on;
        PrefsUtil.SetBool(PrefKey, on);
    }

    /// <summary>Vibrates through the bridge when both values are non-zero and the switch is on.</summary>
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (milliseconds == 0 || amplitude == 0 || !Run.vibrationOn) return;
        Channel.Current?.Vibrate(milliseconds, amplitude);
    }

    public static void VibrateDefault()
    {
        if (Run.vibrationOn) EngineVibrate();
    }

    /// <summary>The engine's default short vibration.</summary>
    public static void EngineVibrate() => EngineVibrationCount++;

    /// <summary>Back to the start state, without touching the preference.</summary>
    public static void Reset()
    {
        Run.vibrationOn = true;
        EngineVibrationCount = 0;
    }

    private bool vibrationOn = true;
    private int engineVibrationCount;
}
