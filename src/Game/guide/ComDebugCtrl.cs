/*
 * Keeps the debug controller reachable through a static Instance from OnInit until OnDispose,
 * which resets it to null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the debug feature.</summary>
public sealed class ComDebugCtrl : BaseCtrl
{
    public static ComDebugCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
