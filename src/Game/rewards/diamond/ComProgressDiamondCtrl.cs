using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the progress diamond feature.</summary>
public sealed class ComProgressDiamondCtrl : BaseCtrl
{
    public static ComProgressDiamondCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
