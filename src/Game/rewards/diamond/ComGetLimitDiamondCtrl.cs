/*
 * Makes this controller reachable through Instance from OnInit until OnDispose sets the slot to
 * null; it adds no further logic.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get limit diamond feature.</summary>
public sealed class ComGetLimitDiamondCtrl : BaseCtrl
{
    public static ComGetLimitDiamondCtrl? Instance { get => RunSlot<ComGetLimitDiamondCtrl>.Get(); private set => RunSlot<ComGetLimitDiamondCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
