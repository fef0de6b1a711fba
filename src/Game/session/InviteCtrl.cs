/*
 * Holds the running controller in a static property between OnInit and OnDispose, which clears it.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the invite feature.</summary>
public sealed class InviteCtrl : BaseCtrl
{
    public static InviteCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
