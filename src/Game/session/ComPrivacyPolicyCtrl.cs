/*
 * Exposes the running controller through a static property, set in OnInit and reset to null in
 * OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the privacy policy feature.</summary>
public sealed class ComPrivacyPolicyCtrl : BaseCtrl
{
    public static ComPrivacyPolicyCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
