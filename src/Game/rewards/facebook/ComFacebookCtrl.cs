/*
 * Makes this controller reachable through Instance from OnInit until OnDispose sets the slot to
 * null, with no further logic.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the facebook feature.</summary>
public sealed class ComFacebookCtrl : BaseCtrl
{
    public static ComFacebookCtrl? Instance { get => RunSlot<ComFacebookCtrl>.Get(); private set => RunSlot<ComFacebookCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
