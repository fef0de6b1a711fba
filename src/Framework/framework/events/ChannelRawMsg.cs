/*
 * Gives the raw platform callbacks the keys 1 to 26 on ChannelDispatcher, numbered by a counter
 * that goes up as the fields initialise in declaration order. ChannelMsg shares that dispatcher
 * and counts from 10001, so this table must stay below that range, or one key would reach the
 * listeners of both.
 */
namespace OrbitCore;

/// <summary>Ids of the raw platform callbacks, carried by the channel dispatcher.</summary>
public static class ChannelRawMsg
{
    public const string GroupName = "ChannelRawMsg";

    private static uint counter1 = 0;
    public static readonly uint ReportError = ++counter1;
    public static readonly uint OnSdkChannel = ++counter1;
    public static readonly uint OnAccountKitMobile = ++counter1;
    /// <summary>
    /// Value 4, while ChannelMsg's field of the same name is 10001; a listener registered under one
    /// is not called for the other.
    /// </summary>
    public static readonly uint OnLoginBindToken = ++counter1;
    public static readonly uint ShareSuccess = ++counter1;
    public static readonly uint OnNetworkAvailable = ++counter1;
    public static readonly uint OnNetworkLost = ++counter1;
    public static readonly uint SendAdwords = ++counter1;
    public static readonly uint OnInterstitialAdLoadStart = ++counter1;
    public static readonly uint OnInterstitialAdLoaded = ++counter1;
    public static readonly uint OnInterstitialAdFailedToLoad = ++counter1;
    public static readonly uint OnInterstitialAdOpen = ++counter1;
    public static readonly uint OnInterstitialAdClick = ++counter1;
    public static readonly uint OnInterstitialAdClose = ++counter1;
    public static readonly uint OnVideoAdLoadStart = ++counter1;
    public static readonly uint OnVideoAdLoaded = ++counter1;
    public static readonly uint OnVideoAdFaiToLoaded = ++counter1;
    public static readonly uint OnVideoAdOpen = ++counter1;
    public static readonly uint OnVideoAdClick = ++counter1;
    public static readonly uint OnVideoAdRewarded = ++counter1;
    public static readonly uint OnVideoAdClosed = ++counter1;
    public static readonly uint OnAdEvent = ++counter1;
    /// <summary>
    /// Value 23, against 10002 in ChannelMsg; both are plain uint keys, so the compiler cannot
    /// catch a mix-up.
    /// </summary>
    public static readonly uint OnHandlePurchase = ++counter1;
    public static readonly uint OnBillingPurchasesResult = ++counter1;
    public static readonly uint OnBillingSubscribePurchased = ++counter1;
    public static readonly uint OnBillingIapPurchased = ++counter1;
}
