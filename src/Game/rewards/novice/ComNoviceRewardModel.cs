using OrbitCore;

namespace ProjectApp;

/// <summary>State of the novice reward feature.</summary>
public sealed class ComNoviceRewardModel : BaseModel
{
    protected override void OnInit() { }

    protected override void OnDispose() { }
}
