using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the big win spine feature.</summary>
public sealed class ComBigWinSpineCtrl : BaseCtrl
{
    public static ComBigWinSpineCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
