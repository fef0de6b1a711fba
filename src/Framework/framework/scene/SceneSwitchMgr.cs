namespace OrbitCore;

/// <summary>Runs engine scene switches.</summary>
public sealed class SceneSwitchMgr : BaseMonoMgr<SceneSwitchMgr>
{
}
