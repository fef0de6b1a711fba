using OrbitCore;

namespace ProjectApp;

/// <summary>State of the main feature.</summary>
public sealed class ComMainModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
