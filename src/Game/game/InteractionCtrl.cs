/*
 * Holds no logic beyond its static Instance, set in OnInit and null again after OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the interaction feature.</summary>
public sealed class InteractionCtrl : BaseCtrl
{
    public static InteractionCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
