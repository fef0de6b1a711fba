using OrbitCore;

namespace ProjectApp;

/// <summary>State of the debug feature.</summary>
public sealed class ComDebugModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
