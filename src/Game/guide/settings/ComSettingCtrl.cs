using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the setting feature.</summary>
public sealed class ComSettingCtrl : BaseCtrl
{
    public static ComSettingCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
