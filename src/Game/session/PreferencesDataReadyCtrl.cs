using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the preferences data ready feature.</summary>
public sealed class PreferencesDataReadyCtrl : BaseCtrl
{
    public static PreferencesDataReadyCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
