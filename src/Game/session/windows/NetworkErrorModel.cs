using OrbitCore;

namespace ProjectApp;

/// <summary>State of the network error feature.</summary>
public sealed class NetworkErrorModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
