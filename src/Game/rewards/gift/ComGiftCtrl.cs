/*
 * Makes the running gift controller reachable through a RunSlot, from OnInit until OnDispose sets
 * Instance to null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the gift feature.</summary>
public sealed class ComGiftCtrl : BaseCtrl
{
    public static ComGiftCtrl? Instance { get => RunSlot<ComGiftCtrl>.Get(); private set => RunSlot<ComGiftCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
