using OrbitCore;

namespace ProjectApp;

/// <summary>State of the reward box spine feature.</summary>
public sealed class ComRewardBoxSpineModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
