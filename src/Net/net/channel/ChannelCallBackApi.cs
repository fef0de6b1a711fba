/*
 * Turns platform callbacks and the engine's network state into dispatcher messages. BaseChannel
 * adds the component to the channel root and then calls InitCallBack, which stores the channel
 * name and, for "Base" only, creates the reachability value that Update refreshes. A change of
 * that value goes through networkStatusChanged, the entry the platform also uses, so both sources
 * produce the same messages. Text payloads are passed on unread, while booleans and the billing
 * result code are parsed first.
 */
using System.Globalization;
using Engine.Core;
using Engine.Platform;

namespace OrbitCore;

/// <summary>
/// The receiver of the platform's answers, on the "[Channel]" object: each callback method turns its text
/// into a numbered <see cref="ChannelRawMsg"/> on <see cref="ChannelDispatcher"/>, so listeners run later on
/// the main thread in arrival order. In the "Base" channel it also polls the engine's reachability every 15
/// frames. A payload that cannot be parsed is logged and dropped.
/// </summary>
public sealed class ChannelCallBackApi : Component
{
    /// <summary>
    /// Counted in frames, not time, so the real interval follows the frame rate.
    /// </summary>
    public const int NetPollFrames = 15;

    /// <summary>
    /// Null until InitCallBack; only the exact value "Base" turns the polling on.
    /// </summary>
    public string? channelDefine;
    /// <summary>
    /// Stays null in a channel other than "Base", where the platform itself reports network changes
    /// through networkStatusChanged.
    /// </summary>
    public BindableProperty<NetworkReachability>? currEngineNetState;

    public void InitCallBack(string channelType)
    {
        channelDefine = channelType;
        InitEngineNetState();
    }

    public void InitEngineNetState()
    {
        if (channelDefine != BaseChannel.BaseTypeName) return;
        // The starting value goes in through the constructor, before the handler is attached, so
        // it is not reported to OnEngineNetChange as a change.
        currEngineNetState = new BindableProperty<NetworkReachability>(CurrentReachability());
        currEngineNetState.onValueChanged = OnEngineNetChange;
        currEngineNetState.Value = CurrentReachability();
    }

    /// <summary>
    /// Goes through the text form "true" or "false" to share the platform's path. A switch between
    /// two reachable kinds of network therefore raises network-available again.
    /// </summary>
    public void OnEngineNetChange(NetworkReachability oldValue, NetworkReachability newValue) =>
        networkStatusChanged(newValue != NetworkReachability.NotReachable ? "true" : "false");

    protected override void Update()
    {
        // The null check covers frames that run before InitCallBack has created the value.
        if (channelDefine != BaseChannel.BaseTypeName || currEngineNetState is null) return;
        if (Engine.Timing.Time.FrameCount % NetPollFrames == 0) currEngineNetState.Value = CurrentReachability();
    }

    /// <summary>
    /// Without an engine host the answer is a reachable network, so such runs do not count as
    /// offline.
    /// </summary>
    private static NetworkReachability CurrentReachability() =>
        Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current.Application.InternetReachability : NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>
    /// With no dispatcher the message is dropped silently.
    /// </summary>
    private static void Raise(uint id, object? payload) => ChannelDispatcher.Instance?.Dispatch(id, payload);

    /// <summary>
    /// Accepts "true" and "false" in any letter case with surrounding spaces, so " True " gives
    /// true. Null, an empty text or "1" is logged under the caller's name and returns false, and
    /// the caller must then raise nothing.
    /// </summary>
    private static bool TryParseBool(string? text, string method, out bool value)
    {
        if (bool.TryParse(text?.Trim(), out value)) return true;
        LogUtil.LogError("[ChannelCallBackApi]" + method + " bad payload: " + (text ?? "null"));
        return false;
    }

    // ---- callbacks, by the names the platform calls ----

    public void onSdkChannel(string? sdkChannel) => Raise(ChannelRawMsg.OnSdkChannel, sdkChannel);
    public void onAccountKitMobile(string? mobile) => Raise(ChannelRawMsg.OnAccountKitMobile, mobile);
    public void onLoginBindToken(string? info) => Raise(ChannelRawMsg.OnLoginBindToken, info);

    public void shareSuccess(string? s)
    {
        if (TryParseBool(s, nameof(shareSuccess), out var ok)) Raise(ChannelRawMsg.ShareSuccess, ok);
    }

    /// <summary>Raises network-available or network-lost by the parsed flag; the payload is the bridge's current answer.</summary>
    public void networkStatusChanged(string? param)
    {
        if (!TryParseBool(param, nameof(networkStatusChanged), out var available)) return;
        // The parsed flag chooses only the message id. The payload is read separately from
        // NetConst at this moment, so listeners should not take it for the parsed flag.
        Raise(available ? ChannelRawMsg.OnNetworkAvailable : ChannelRawMsg.OnNetworkLost, NetConst.IsNetAvailable);
    }

    public void sendAdwords() => Raise(ChannelRawMsg.SendAdwords, null);
    public void onInterstitialAdLoadStart(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdLoadStart, sdk);
    public void onInterstitialAdLoaded(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdLoaded, sdk);
    public void onInterstitialAdFailedToLoad(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdFailedToLoad, sdk);
    public void onInterstitialAdOpen(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdOpen, sdk);
    public void onInterstitialAdClick(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdClick, sdk);
    /// <summary>
    /// The desktop bridge passes its placement here, so the argument is not an SDK name in every
    /// channel; ChannelMgr ignores this payload.
    /// </summary>
    public void onInterstitialAdClose(string? sdk) => Raise(ChannelRawMsg.OnInterstitialAdClose, sdk);
    public void onVideoAdLoadStart(string? sdk) => Raise(ChannelRawMsg.OnVideoAdLoadStart, sdk);
    public void onVideoAdLoaded(string? sdk) => Raise(ChannelRawMsg.OnVideoAdLoaded, sdk);
    public void onVideoAdFaiToLoaded(string? sdk) => Raise(ChannelRawMsg.OnVideoAdFaiToLoaded, sdk);
    public void onVideoAdOpen(string? sdk) => Raise(ChannelRawMsg.OnVideoAdOpen, sdk);
    public void onVideoAdClick(string? sdk) => Raise(ChannelRawMsg.OnVideoAdClick, sdk);
    public void onVideoAdRewarded(string? sdk) => Raise(ChannelRawMsg.OnVideoAdRewarded, sdk);
    public void onVideoAdClosed(string? sdk) => Raise(ChannelRawMsg.OnVideoAdClosed, sdk);
    public void onAdEvent(string? s) => Raise(ChannelRawMsg.OnAdEvent, s);
    /// <summary>
    /// Carries the raw JSON; ChannelMgr parses it later and sends the typed result under a
    /// ChannelMsg id.
    /// </summary>
    public void onHandlePurchase(string? originalJson) => Raise(ChannelRawMsg.OnHandlePurchase, originalJson);

    public void onBillingPurchasesResult(string? resultCode)
    {
        // Parsed with the invariant culture, so " 7 " gives 7. Text that is no number, or one
        // outside the int range such as "3000000000", is logged and raises nothing. Listeners
        // receive an int, not the text.
        if (int.TryParse(resultCode?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
            Raise(ChannelRawMsg.OnBillingPurchasesResult, code);
        else LogUtil.LogError("[ChannelCallBackApi]onBillingPurchasesResult bad payload: " + (resultCode ?? "null"));
    }

    public void onBillingSubscribePurchased(string? originalJson) => Raise(ChannelRawMsg.OnBillingSubscribePurchased, originalJson);
    public void onBillingIapPurchased(string? iapJson) => Raise(ChannelRawMsg.OnBillingIapPurchased, iapJson);
}
