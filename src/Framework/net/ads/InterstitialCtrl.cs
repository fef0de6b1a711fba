/*
 * Publishes the controller through a static Instance that OnInit sets and OnDispose clears, so
 * callers must allow for null.
 */
namespace OrbitCore;

/// <summary>Interstitial advert pacing.</summary>
public sealed class InterstitialCtrl : BaseCtrl
{
    public static InterstitialCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
