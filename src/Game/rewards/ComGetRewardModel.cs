using OrbitCore;

namespace ProjectApp;

/// <summary>State of the get reward feature.</summary>
public sealed class ComGetRewardModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
