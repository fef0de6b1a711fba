using OrbitCore;

namespace ProjectApp;

/// <summary>State of the get extra diamond feature.</summary>
public sealed class ComGetExtraDiamondModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
