using OrbitCore;

namespace ProjectApp;

/// <summary>State of the crazy redeem feature.</summary>
public sealed class ComCrazyRedeemModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
