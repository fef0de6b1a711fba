using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get limit diamond feature.</summary>
public sealed class ComGetLimitDiamondCtrl : BaseCtrl
{
    public static ComGetLimitDiamondCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
