using OrbitCore;

namespace ProjectApp;

/// <summary>State of the progress diamond feature.</summary>
public sealed class ComProgressDiamondModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
