using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the novice reward feature.</summary>
public sealed class ComNoviceRewardCtrl : BaseCtrl
{
    public static ComNoviceRewardCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
