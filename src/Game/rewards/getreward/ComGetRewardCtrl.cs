using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get reward feature.</summary>
public sealed class ComGetRewardCtrl : BaseCtrl
{
    public static ComGetRewardCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
