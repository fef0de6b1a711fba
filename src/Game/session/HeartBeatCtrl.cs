using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the heart beat feature.</summary>
public sealed class HeartBeatCtrl : BaseCtrl
{
    public static HeartBeatCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
