/*
 * Keeps this controller reachable through a slot of the run: initialising stores it there, and
 * disposing empties the slot.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the privacy policy feature.</summary>
public sealed class ComPrivacyPolicyCtrl : BaseCtrl
{
    public static ComPrivacyPolicyCtrl? Instance { get => RunSlot<ComPrivacyPolicyCtrl>.Get(); private set => RunSlot<ComPrivacyPolicyCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
