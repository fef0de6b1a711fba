using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get extra diamond feature.</summary>
public sealed class ComGetExtraDiamondCtrl : BaseCtrl
{
    public static ComGetExtraDiamondCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
