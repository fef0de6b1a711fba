using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the crazy redeem feature.</summary>
public sealed class ComCrazyRedeemCtrl : BaseCtrl
{
    public static ComCrazyRedeemCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
