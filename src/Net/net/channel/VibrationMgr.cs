namespace OrbitCore;

/// <summary>The player's vibration switch, on at start; the choice is kept under "Common_isOpenVibration".</summary>
public static class VibrationMgr
{
    public const string PrefKey = "Common_isOpenVibration";

    private static ref bool vibrationOn => ref RunValues.Instance.VibrationOn;

    /// <summary>Counts the engine's default vibrations; the desktop has no vibrator to drive.</summary>
    public static int EngineVibrationCount { get => RunValues.Instance.EngineVibrationCount; private set => RunValues.Instance.EngineVibrationCount = value; }

    public static bool GetVibrationOn() => vibrationOn;

    public static void SetVibrationOn(bool on)
    {
        vibrationOn = on;
        PrefsUtil.SetBool(PrefKey, on);
    }

    /// <summary>Vibrates through the bridge when both values are non-zero and the switch is on.</summary>
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (milliseconds == 0 || amplitude == 0 || !vibrationOn) return;
        Channel.Current?.Vibrate(milliseconds, amplitude);
    }

    public static void VibrateDefault()
    {
        if (vibrationOn) EngineVibrate();
    }

    /// <summary>The engine's default short vibration.</summary>
    public static void EngineVibrate() => EngineVibrationCount++;

    /// <summary>Back to the start state, without touching the preference.</summary>
    public static void Reset()
    {
        vibrationOn = true;
        EngineVibrationCount = 0;
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public bool VibrationOn = true;
        public int EngineVibrationCount;
    }
}
