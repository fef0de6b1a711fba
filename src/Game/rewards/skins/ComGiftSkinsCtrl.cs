/*
 * Registers the running controller in RunSlot from OnInit and empties that slot with null in
 * OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift skins feature.</summary>
public sealed class ComGiftSkinsCtrl : BaseCtrl
{
    public static ComGiftSkinsCtrl? Instance { get => RunSlot<ComGiftSkinsCtrl>.Get(); private set => RunSlot<ComGiftSkinsCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
