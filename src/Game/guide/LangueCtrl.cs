/*
 * Makes the controller reachable through a static Instance between OnInit and OnDispose; outside
 * that span it is null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the langue feature.</summary>
public sealed class LangueCtrl : BaseCtrl
{
    public static LangueCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
