using OrbitCore;

namespace ProjectApp;

/// <summary>Logic of the interstitial ad tips feature.</summary>
public sealed class InterstitialAdTipsCtrl : BaseCtrl
{
    public static InterstitialAdTipsCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
