namespace OrbitCore;

/// <summary>Ids of the raw platform callbacks, carried by the channel dispatcher.</summary>
public static class ChannelRawMsg
{
    public const string GroupName = "ChannelRawMsg";

    private static uint _counter1 = 0;
    public static readonly uint ReportError = ++_counter1;
    public static readonly uint OnSdkChannel = ++_counter1;
    public static readonly uint OnAccountKitMobile = ++_counter1;
    public static readonly uint OnLoginBindToken = ++_counter1;
    public static readonly uint ShareSuccess = ++_counter1;
    public static readonly uint OnNetworkAvailable = ++_counter1;
    public static readonly uint OnNetworkLost = ++_counter1;
    public static readonly uint SendAdwords = ++_counter1;
    public static readonly uint OnInterstitialAdLoadStart = ++_counter1;
    public static readonly uint OnInterstitialAdLoaded = ++_counter1;
    public static readonly uint OnInterstitialAdFailedToLoad = ++_counter1;
    public static readonly uint OnInterstitialAdOpen = ++_counter1;
    public static readonly uint OnInterstitialAdClick = ++_counter1;
    public static readonly uint OnInterstitialAdClose = ++_counter1;
    public static readonly uint OnVideoAdLoadStart = ++_counter1;
    public static readonly uint OnVideoAdLoaded = ++_counter1;
    public static readonly uint OnVideoAdFaiToLoaded = ++_counter1;
    public static readonly uint OnVideoAdOpen = ++_counter1;
    public static readonly uint OnVideoAdClick = ++_counter1;
    public static readonly uint OnVideoAdRewarded = ++_counter1;
    public static readonly uint OnVideoAdClosed = ++_counter1;
    public static readonly uint OnAdEvent = ++_counter1;
    public static readonly uint OnHandlePurchase = ++_counter1;
    public static readonly uint OnBillingPurchasesResult = ++_counter1;
    public static readonly uint OnBillingSubscribePurchased = ++_counter1;
    public static readonly uint OnBillingIapPurchased = ++_counter1;
}
