using OrbitCore;

namespace ProjectApp;

/// <summary>State of the big win spine feature.</summary>
public sealed class ComBigWinSpineModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
