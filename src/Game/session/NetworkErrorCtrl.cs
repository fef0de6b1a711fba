/*
 * Publishes the controller through the static Instance from OnInit until OnDispose sets it to
 * null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the network error feature.</summary>
public sealed class NetworkErrorCtrl : BaseCtrl
{
    public static NetworkErrorCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
