/*
 * Makes this controller reachable through Instance from OnInit until OnDispose sets the slot to
 * null; it adds no further logic.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the progress diamond feature.</summary>
public sealed class ComProgressDiamondCtrl : BaseCtrl
{
    public static ComProgressDiamondCtrl? Instance { get => RunSlot<ComProgressDiamondCtrl>.Get(); private set => RunSlot<ComProgressDiamondCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
