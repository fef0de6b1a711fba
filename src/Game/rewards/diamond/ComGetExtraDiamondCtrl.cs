/*
 * Makes this controller reachable through Instance from OnInit until OnDispose sets the slot to
 * null; it adds no further logic.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get extra diamond feature.</summary>
public sealed class ComGetExtraDiamondCtrl : BaseCtrl
{
    public static ComGetExtraDiamondCtrl? Instance { get => RunSlot<ComGetExtraDiamondCtrl>.Get(); private set => RunSlot<ComGetExtraDiamondCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
