using OrbitCore;

namespace ProjectApp;

/// <summary>State of the double select feature.</summary>
public sealed class DoubleSelectModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
