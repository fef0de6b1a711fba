using OrbitCore;

namespace ProjectApp;

/// <summary>The guide overlay's model; the guides keep their own progress.</summary>
public sealed class ComNewbieGuideModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
