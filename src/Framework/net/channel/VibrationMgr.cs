namespace OrbitCore;

/// <summary>The player's vibration switch.</summary>
public sealed class VibrationMgr : BaseMgr<VibrationMgr>
{
    public bool IsVibrationOn { get; private set; } = true;

    public void SetVibrationOn(bool on) => IsVibrationOn = on;
}
