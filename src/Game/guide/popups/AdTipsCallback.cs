namespace ProjectApp;

/// <summary>What runs when the pre-advert countdown ends (the show of the interstitial).</summary>
public delegate void AdTipsCallback();
