/*
 * Sets the static Instance in OnInit and clears it in OnDispose, so callers must expect null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the weak network feature.</summary>
public sealed class WeakNetworkCtrl : BaseCtrl
{
    public static WeakNetworkCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
