using OrbitCore;

namespace ProjectApp;

/// <summary>State of the net timer feature.</summary>
public sealed class NetTimerModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
