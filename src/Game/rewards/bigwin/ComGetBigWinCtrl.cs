/*
 * Lets other code reach the live controller through Instance, which OnInit fills and OnDispose
 * empties; the card rules themselves live in ComGetBigWinModel.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the get big win feature.</summary>
public sealed class ComGetBigWinCtrl : BaseCtrl
{
    public static ComGetBigWinCtrl? Instance { get => RunSlot<ComGetBigWinCtrl>.Get(); private set => RunSlot<ComGetBigWinCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
