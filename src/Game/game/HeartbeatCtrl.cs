/*
 * Publishes itself as Instance from OnInit until OnDispose, so callers must handle null outside
 * that span.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the heartbeat feature.</summary>
public sealed class HeartbeatCtrl : BaseCtrl
{
    public static HeartbeatCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
