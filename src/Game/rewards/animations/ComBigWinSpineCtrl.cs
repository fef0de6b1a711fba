/*
 * Publishes itself through a RunSlot when initialised and sets that slot to null on disposal, so
 * readers of Instance must handle null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the big win spine feature.</summary>
public sealed class ComBigWinSpineCtrl : BaseCtrl
{
    public static ComBigWinSpineCtrl? Instance { get => RunSlot<ComBigWinSpineCtrl>.Get(); private set => RunSlot<ComBigWinSpineCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
