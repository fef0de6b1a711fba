/*
 * OnInit stores this controller in its RunSlot and OnDispose clears it, so callers of Instance
 * must handle null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the rating feature.</summary>
public sealed class ComRatingCtrl : BaseCtrl
{
    public static ComRatingCtrl? Instance { get => RunSlot<ComRatingCtrl>.Get(); private set => RunSlot<ComRatingCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
