using OrbitCore;

namespace ProjectApp;

/// <summary>State of the get big win feature.</summary>
public sealed class ComGetBigWinModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
