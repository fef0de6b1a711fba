using OrbitCore;

namespace ProjectApp;

/// <summary>State of the toast feature.</summary>
public sealed class ComToastModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
