using OrbitCore;

namespace ProjectApp;

/// <summary>State of the newbie guide feature.</summary>
public sealed class ComNewbieGuideModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
