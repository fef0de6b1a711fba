using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the net timer feature.</summary>
public sealed class NetTimerCtrl : BaseCtrl
{
    public static NetTimerCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
