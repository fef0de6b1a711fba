using OrbitCore;

namespace ProjectApp;

/// <summary>State of the get limit diamond feature.</summary>
public sealed class ComGetLimitDiamondModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
