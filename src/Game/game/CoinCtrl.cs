/*
 * Publishes the current coin controller through Instance, set in OnInit and null again after
 * OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the coin feature.</summary>
public sealed class CoinCtrl : BaseCtrl
{
    public static CoinCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
