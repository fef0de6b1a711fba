using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the mon init feature.</summary>
public sealed class CommonInitCtrl : BaseCtrl
{
    public static CommonInitCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
