namespace OrbitCore;

/// <summary>The player's vibration switch, on at start; the choice is kept under "Common_isOpenVibration".</summary>
public static class VibrationMgr
{
    public const string PrefKey = "Common_isOpenVibration";

    private static bool vibrationOn = true;

    /// <summary>Counts the engine's default vibrations; the desktop has no vibrator to drive.</summary>
    public static int EngineVibrationCount { get; private set; }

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
}
