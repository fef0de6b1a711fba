/*
 * Holds the initialised controller in a static Instance, which is null before OnInit and after
 * OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the reconnect feature.</summary>
public sealed class ReconnectCtrl : BaseCtrl
{
    public static ReconnectCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
