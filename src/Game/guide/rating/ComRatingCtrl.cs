using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the rating feature.</summary>
public sealed class ComRatingCtrl : BaseCtrl
{
    public static ComRatingCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
