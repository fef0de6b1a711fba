/*
 * Keeps the running controller reachable through RunSlot, which OnInit fills with this instance
 * and OnDispose resets to null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift order feature.</summary>
public sealed class ComGiftOrderCtrl : BaseCtrl
{
    public static ComGiftOrderCtrl? Instance { get => RunSlot<ComGiftOrderCtrl>.Get(); private set => RunSlot<ComGiftOrderCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
