/*
 * Publishes this controller through its RunSlot in OnInit and sets the slot to null in OnDispose;
 * it adds no further logic.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the crazy redeem feature.</summary>
public sealed class ComCrazyRedeemCtrl : BaseCtrl
{
    public static ComCrazyRedeemCtrl? Instance { get => RunSlot<ComCrazyRedeemCtrl>.Get(); private set => RunSlot<ComCrazyRedeemCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
