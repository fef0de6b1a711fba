/*
 * Makes the controller reachable through Instance once OnInit has run; OnDispose empties it again.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the offline time feature.</summary>
public sealed class OfflineTimeCtrl : BaseCtrl
{
    public static OfflineTimeCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
