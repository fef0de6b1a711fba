/*
 * Publishes itself as Instance in OnInit and clears it in OnDispose, so callers must allow for
 * null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the network error feature.</summary>
public sealed class NetworkErrorCtrl : BaseCtrl
{
    public static NetworkErrorCtrl? Instance { get => RunSlot<NetworkErrorCtrl>.Get(); private set => RunSlot<NetworkErrorCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
