/*
 * Publishes the running controller through RunSlot: OnInit stores this instance in the slot and
 * OnDispose sets it back to null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift confirm feature.</summary>
public sealed class ComGiftConfirmCtrl : BaseCtrl
{
    public static ComGiftConfirmCtrl? Instance { get => RunSlot<ComGiftConfirmCtrl>.Get(); private set => RunSlot<ComGiftConfirmCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
