/*
 * Runs advert requests and passes analytics, sharing and page opening to the current bridge. A
 * request stores its callback and a waiting flag, then calls the bridge; the answer comes back as
 * a ChannelDispatcher message whose handler clears the flag and invokes the callback. Init
 * subscribes these handlers and StartUp creates the paused timer that watches for a loaded video,
 * so both must run before adverts are requested. Videos and interstitials each have one waiting
 * slot, and a newer request takes it over. Purchase and login payloads are parsed here and
 * dispatched again as typed messages.
 */
using System.Text.Json;
using OrbitCore.Data;

namespace OrbitCore;

/// <summary>
/// The game-side facade over the bridge: rewarded videos and interstitials with exactly one yes/no answer per
/// request, analytics and statistics forwards, toasts, page opening, and the first listener of the bridge
/// callbacks, which it turns into answers, parsed <see cref="ChannelMsg"/> messages or small actions.
/// </summary>
public sealed class ChannelMgr : BaseMgr<ChannelMgr>
{
    public const string VideoFailedText = "Watching video failed, Please try again.";
    public const string VideoLoadingText = "Watch video loading, Please try again.";
    public const string SdkChannelPrefKey = "ChannelMgr_sdkChannel";
    public const string FacebookPackage = "com.facebook.katana";
    public const float AdCheckInterval = 5f;
    public const float VideoOverlayDelay = 5f;

    /// <summary>
    /// Start times in local milliseconds by event key, filled by StartTimedEvent and emptied by
    /// ending, cancelling or disposing.
    /// </summary>
    private readonly Dictionary<string, double> timedEvents = new();
    /// <summary>
    /// This message and the next are built once and sent with each AdFinished; the first argument
    /// tells listeners which kind of advert ended.
    /// </summary>
    private readonly MsgArg interstitialMsg = new(CtrlCommonMsg.WatchInterstitial, 1);
    private readonly MsgArg videoMsg = new(CtrlCommonMsg.WatchVideo, 1);
    private Action<bool>? interstitialCallback;
    private Action<bool>? videoCallback;
    /// <summary>
    /// A single slot: registering a new readiness callback replaces the earlier one without telling
    /// it.
    /// </summary>
    private Action<bool>? readyCallback;
    /// <summary>
    /// Number of the latest video request; it only grows, and Dispose leaves it alone, so a delayed
    /// overlay action from an older request cannot match a newer one.
    /// </summary>
    private int videoRequest;
    /// <summary>
    /// Kept apart from the callback because a request may come with a null callback and still be
    /// waiting.
    /// </summary>
    private bool videoWaiting;
    private bool interstitialWaiting;
    /// <summary>
    /// Null before StartUp, after Dispose, or when no timer is available; the readiness watch then
    /// does no polling.
    /// </summary>
    private TimerTask? adCheckTask;
    /// <summary>The bridge and toast listeners, held from the start until dispose.</summary>
    private readonly Subscriptions subscriptions = new();

    /// <summary>Debug switch: in test builds rewarded videos succeed at once.</summary>
    public bool skipVideoAds;

    /// <summary>
    /// The bridge's answer at the last check, not a live value. ShowVideoAd asks the bridge again
    /// instead of relying on it.
    /// </summary>
    public bool IsVideoReady { get; private set; }
    public bool IsVideoWaiting => videoWaiting;
    public TimerTask? AdCheckTask => adCheckTask;

    /// <summary>
    /// Read from Channel at each use because Channel.Init can replace the bridge; null until one is
    /// installed, which turns most forwards into no-ops.
    /// </summary>
    private static BaseChannel? Bridge => Channel.Current;

    public override void Init()
    {
        base.Init();
        AddListeners();
    }

    public override void StartUp()
    {
        base.StartUp();
        // Dropping the old timer first keeps a second StartUp from leaving two timers polling.
        adCheckTask?.Dispose();
        adCheckTask = TimerUtil.GetTimer()?.AddLoopTimer(AdCheckInterval, _ => OnAdCheckTick());
        // Paused until RefreshVideoReady or RegisterVideoReadyCallback finds no video loaded.
        adCheckTask?.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        subscriptions.Clear();
        adCheckTask?.Dispose();
        adCheckTask = null;
        // Waiting callbacks are cleared without being invoked, so nothing calls back into game
        // objects during shutdown. With the waiting flags down, a late overlay action stays silent
        // too.
        videoCallback = null;
        interstitialCallback = null;
        videoWaiting = false;
        interstitialWaiting = false;
        readyCallback = null;
        timedEvents.Clear();
    }

    // ---- rewarded video ----

    public void ShowVideoAd(Action<bool>? callback) => ShowVideoAd(AdPlacement.RewardVideoFsMediation, callback);

    /// <summary>
    /// Answers at once in two cases: yes when the debug switch is on outside a release build, no
    /// when the bridge is missing or has no video loaded. Otherwise the callback waits for a
    /// reward, close or load-failure message.
    /// </summary>
    public void ShowVideoAd(string placement, Action<bool>? callback)
    {
        LogEvent("video_sdk_touch_button");
        if (!Channel.IsRelease && skipVideoAds)
        {
            callback?.Invoke(true);
            return;
        }
        var bridge = Bridge;
        // Not ready: loading is started for a later try and the caller gets its no immediately.
        // The waiting slot is not touched, so an earlier request still waits for its own answer.
        if (bridge is null || !bridge.IsPreLoadVideoAdSuccess(placement))
        {
            bridge?.PreLoadVideoAd(placement);
            AppFacade.ShowToast(VideoLoadingText);
            callback?.Invoke(false);
            return;
        }
        // The request must be registered before the bridge is called, because an answer that finds
        // nobody waiting is ignored.
        SetVideoCallback(callback);
        // A local copy, so the delayed action compares the number as it is now and not the field's
        // later value.
        int request = videoRequest;
        AppFacade.ShowGameLoadingUIDelayed(VideoOverlayDelay, () => OnVideoOverlayTimeout(request));
        bridge.ShowVideoAd(placement, 0);
        LogNewUserEvent("new_user_video_ad_play", "video_ad_play");
    }

    /// <summary>Shows through the platform's own touch-and-show path.</summary>
    public void TouchAndShowVideoAd(string placement, Action<bool>? callback)
    {
        LogEvent("video_sdk_touch_button");
        SetVideoCallback(callback);
        // Compared with true so that a missing bridge counts as a refusal. On refusal the request
        // registered above is answered no through AnswerVideo, which also frees the slot.
        if (Bridge?.TouchAndShowRewardedAd(placement) == true)
        {
            LogNewUserEvent("new_user_video_ad_play", "video_ad_play");
            return;
        }
        AppFacade.ShowToast(VideoLoadingText);
        AnswerVideo(false);
    }

    public void PreLoadVideoAd() => PreLoadVideoAd(AdPlacement.RewardVideoFsMediation);

    public void PreLoadVideoAd(string placement) => Bridge?.PreLoadVideoAd(placement);

    public void LogRewardedAdBtnExposure(string placement) => Bridge?.LogRewardedAdBtnExposure(placement);

    // A new request replaces the waiting one, which is told no: every request gets exactly one answer.
    private void SetVideoCallback(Action<bool>? callback)
    {
        // Example: request 1 is waiting when request 2 arrives. The number becomes 2, the new
        // callback takes the slot and the first is told no, after which the overlay action of
        // request 1 no longer matches.
        videoRequest++;
        var previous = videoWaiting ? videoCallback : null;
        videoCallback = callback;
        videoWaiting = true;
        // Called last, when the new request is fully stored, so the replaced caller sees
        // consistent state if it looks at this object.
        previous?.Invoke(false);
    }

    /// <summary>Answers the waiting requester once; nothing when nobody waits.</summary>
    private void AnswerVideo(bool earned)
    {
        // A reward is commonly followed by a close: the reward answers yes and lowers the flag,
        // and the close's no then stops here.
        if (!videoWaiting) return;
        var callback = videoCallback;
        // The slot is emptied before the callback runs, so the callback may start a new request
        // without having it wiped afterwards.
        videoWaiting = false;
        videoCallback = null;
        callback?.Invoke(earned);
    }

    // The overlay's delayed action: the bridge has not answered in time. The request keeps waiting, so a
    // reward that arrives later still pays (once); a close, a load failure or a newer request answers it no.
    // An overlay whose request was answered or replaced meanwhile says nothing.
    private void OnVideoOverlayTimeout(int request)
    {
        // Both tests are needed: the number rules out a replaced request, the flag one that was
        // already answered.
        if (request == videoRequest && videoWaiting) AppFacade.ShowToast(VideoFailedText);
    }

    // ---- readiness watch ----

    public void RefreshVideoReady()
    {
        // Checks again after a video has ended. If none is loaded, the registered callback hears
        // no, the timer starts and a new load is requested. A missing bridge counts as not ready.
        IsVideoReady = Bridge?.IsPreLoadVideoAdSuccess(AdPlacement.RewardVideoFsMediation) ?? false;
        if (IsVideoReady) return;
        readyCallback?.Invoke(false);
        adCheckTask?.SetActive(true);
        Bridge?.PreLoadVideoAd(AdPlacement.RewardVideoFsMediation);
    }

    public void RegisterVideoReadyCallback(Action<bool>? callback)
    {
        // Stored before the checks, so the timer can deliver a later yes. Example: with nothing
        // loaded the callback hears no now, each tick asks again, and the first tick that finds a
        // video tells it yes and pauses the timer.
        readyCallback = callback;
        if (IsVideoReady)
        {
            callback?.Invoke(true);
            return;
        }
        IsVideoReady = Bridge?.IsPreLoadVideoAdSuccess(AdPlacement.RewardVideoFsMediation) ?? false;
        if (IsVideoReady) return;
        callback?.Invoke(false);
        adCheckTask?.SetActive(true);
        Bridge?.PreLoadVideoAd(AdPlacement.RewardVideoFsMediation);
    }

    public void StopVideoReadyWatch()
    {
        // Stops the polling as well as the callback; a load already requested from the bridge is
        // not cancelled.
        readyCallback = null;
        adCheckTask?.SetActive(false);
    }

    private void OnAdCheckTick()
    {
        // While a video request is open the tick does nothing, and the timer stays active to look
        // again after the answer.
        if (videoWaiting) return;
        // Readiness was already found by another path, so there is nothing left to poll for.
        if (IsVideoReady)
        {
            adCheckTask?.SetActive(false);
            return;
        }
        IsVideoReady = Bridge?.IsPreLoadVideoAdSuccess(AdPlacement.RewardVideoFsMediation) ?? false;
        if (!IsVideoReady)
        {
            // Asks for a load on each unsuccessful tick, so a failed load is retried without a
            // separate failure handler.
            Bridge?.PreLoadVideoAd(AdPlacement.RewardVideoFsMediation);
            return;
        }
        readyCallback?.Invoke(true);
        adCheckTask?.SetActive(false);
    }

    // ---- interstitial ----

    public bool IsInterstitialReady() => Bridge?.IsPreLoadIntersititialAd(AdPlacement.InterstitialFsClose) ?? false;

    public void ShowInterstitialAd(string placement, Action<bool>? callback)
    {
        // Not ready means an immediate no, without a toast; an interstitial request already
        // waiting keeps its slot.
        if (!IsInterstitialReady())
        {
            callback?.Invoke(false);
            return;
        }
        // Same takeover as for videos: the new callback is stored first, then the replaced one is
        // told no. The flag must be up before the bridge is called, because the close handler
        // answers only a waiting request.
        var previous = interstitialWaiting ? interstitialCallback : null;
        interstitialCallback = callback;
        interstitialWaiting = true;
        previous?.Invoke(false);
        Bridge?.ShowInterstitialAd(placement);
        LogNewUserEvent("new_user_interstitial_ad_show", "interstitial_ad_show");
    }

    public void ShowDefaultInterstitial(Action<bool>? callback) => ShowInterstitialAd(AdPlacement.InterstitialFsClose, callback);
    public void ShowTaskInterstitial(Action<bool>? callback) => ShowInterstitialAd(AdPlacement.InterstitialFsTask, callback);
    public void ShowGameoverInterstitial(Action<bool>? callback) => ShowInterstitialAd(AdPlacement.GameoverFsClose, callback);
    public void PreLoadInterstitialAd() => Bridge?.PreLoadInterstitialAd(AdPlacement.InterstitialFsClose);
    public void PreLoadTaskInterstitialAd() => Bridge?.PreLoadInterstitialAd(AdPlacement.InterstitialFsTask);
    public void PreLoadGameoverInterstitialAd() => Bridge?.PreLoadInterstitialAd(AdPlacement.GameoverFsClose);

    // ---- analytics and statistics ----

    public void LogEvent(string name) => Bridge?.LogEvent(name);

    public void SetChannelStat(string name, string value) => Bridge?.SetStat(name, value);

    public void LogTimedEvent(string name, int elapsed, bool flag) => Bridge?.LogTimedEvent(name, elapsed, flag);

    /// <summary>
    /// Starting a key that is already running restarts its measurement.
    /// </summary>
    public void StartTimedEvent(string key) => timedEvents[key] = ChannelGameHooks.Current.LocalTimeMs;

    /// <summary>Sends the time since the start when it lies between 0 and the maximum; the key is forgotten either way.</summary>
    public void EndTimedEvent(string key, double maximum, bool flag)
    {
        if (!timedEvents.Remove(key, out var start)) return;
        var elapsed = ChannelGameHooks.Current.LocalTimeMs - start;
        // Example: start 1000, end 4500 and maximum 60000 send 3500. If the local clock was set
        // back the difference is negative and nothing is sent. The maximum should lie within the
        // int range, as the result is cast to int.
        if (elapsed >= 0 && elapsed <= maximum) LogTimedEvent(key, (int)elapsed, flag);
    }

    public void CancelTimedEvent(string key) => timedEvents.Remove(key);

    public bool HasTimedEvent(string key) => timedEvents.ContainsKey(key);

    public void LogFbEvent(string name, double value) => Bridge?.OnFBEvent(name, value);
    /// <summary>
    /// The bridge takes this text as parameter JSON, the same form the dictionary overloads produce
    /// by serialising.
    /// </summary>
    public void LogFbEvent(string name, string text) => Bridge?.OnFBEvent(name, text);
    public void LogFbEvent(string name, IDictionary<string, object?> parameters) => Bridge?.OnFBEvent(name, SerializeUtil.ToJson(parameters));
    public void LogFbEvent(string name, double value, string text) => Bridge?.OnFBEvent(name, value, text);
    public void LogFbEvent(string name, double value, IDictionary<string, object?> parameters) => Bridge?.OnFBEvent(name, value, SerializeUtil.ToJson(parameters));

    public void LogAd(string value, string type, string third, string fourth, string sdk, double amount)
    {
        Bridge?.LogAd(value, type, third, fourth, sdk, amount);
        // Also records the value as a statistic named after type and SDK: type "reward" with sdk
        // "alpha" gives "reward_sdk_alpha".
        Bridge?.SetStat(type + "_sdk_" + sdk, value);
    }

    // ---- other ----

    public void GameStart(string text) => Bridge?.GameStart(text);

    public void ShareInvite()
    {
        var (link, code) = ChannelGameHooks.Current.InviteData;
        var share = new ShareContentData
        {
            more = "I am so lucky to get gift cards by just few taps! Want to be lucky too? Use my referral:" + link + "\n"
                + "Won't you like to get gifts every time you're bored? Use my referral code: " + code,
        };
        Bridge?.Share(SerializeUtil.ToJson(share));
        // Sharing is logged even when it is unknown whether the user is new; the plain name
        // "share" is used then.
        LogNewUserEvent("new_user_share", "share", always: true);
    }

    /// <summary>Opens the app link when the package is installed, else the web link; true when the page was opened.</summary>
    public bool OpenAppOrWebPage(string packageName, string appLink, string webLink)
    {
        var bridge = Bridge;
        if (bridge is null) return false;
        // The desktop bridge reports no installed app, so it takes the web link. Its true can also
        // mean that the page was only logged, when no opener is installed.
        return bridge.OpenWebPage(bridge.CheckAppInstalled(packageName) ? appLink : webLink);
    }

    public bool OpenFacebookPage(string appLink, string webLink) => OpenAppOrWebPage(FacebookPackage, appLink, webLink);

    public void ReportSdkChannel()
    {
        // Reads the stored value, so a channel kept from an earlier run can be reported without a
        // new callback.
        var channel = PrefsUtil.GetString(SdkChannelPrefKey);
        if (!string.IsNullOrEmpty(channel)) UserSessionCtrl.Instance?.SetStatus("sdkChannel", channel);
    }

    /// <summary>
    /// IsNewUser has three states: true logs the new-user name, false the plain name, and null logs
    /// nothing unless always is set, which gives the plain name.
    /// </summary>
    private void LogNewUserEvent(string newUserName, string name, bool always = false)
    {
        var isNew = ChannelGameHooks.Current.IsNewUser;
        if (isNew is null && !always) return;
        LogEvent(isNew == true ? newUserName : name);
    }

    // ---- bridge callbacks ----

    private void AddListeners()
    {
        // Makes a repeated Init harmless: a second set of listeners would handle each advert
        // answer twice.
        if (subscriptions.Count > 0) return;
        var d = ChannelDispatcher.Instance;
        // Without a dispatcher nothing is subscribed, not even the toast listener, so the count
        // stays zero and a later Init can try again.
        if (d is null) return;
        subscriptions.Listen(d, ChannelRawMsg.ReportError, OnReportError);
        subscriptions.Listen(d, ChannelRawMsg.OnSdkChannel, OnSdkChannelMsg);
        subscriptions.Listen(d, ChannelRawMsg.OnLoginBindToken, OnLoginBindToken);
        subscriptions.Listen(d, ChannelRawMsg.SendAdwords, OnSendAdwords);
        subscriptions.Listen(d, ChannelRawMsg.OnInterstitialAdClose, OnInterstitialAdClose);
        subscriptions.Listen(d, ChannelRawMsg.OnVideoAdFaiToLoaded, OnVideoAdFaiToLoaded);
        subscriptions.Listen(d, ChannelRawMsg.OnVideoAdOpen, OnVideoAdOpen);
        subscriptions.Listen(d, ChannelRawMsg.OnVideoAdRewarded, OnVideoAdRewarded);
        subscriptions.Listen(d, ChannelRawMsg.OnVideoAdClosed, OnVideoAdClosed);
        subscriptions.Listen(d, ChannelRawMsg.OnHandlePurchase, OnHandlePurchase);
        subscriptions.Listen(d, ChannelRawMsg.OnBillingSubscribePurchased, OnBillingSubscribePurchased);
        subscriptions.Listen(d, ChannelRawMsg.OnBillingIapPurchased, OnBillingIapPurchased);
        // Comes from a different dispatcher but is held in the same collection, so Dispose
        // releases it with the others.
        subscriptions.Listen(AppDispatcher.Instance, AppMsg.ShowToast, OnToast);
    }

    public void ReportError(string? text) => Bridge?.ReportError(text);

    private void OnReportError(object? payload) => ReportError(payload as string);

    private void OnSdkChannelMsg(object? payload) => OnSdkChannel(payload as string);

    /// <summary>Keeps an attribution channel other than organic and reports it.</summary>
    public void OnSdkChannel(string? channel)
    {
        // "Organic" in any letter case is skipped, leaving a previously stored channel in place.
        if (string.IsNullOrEmpty(channel) || channel.ToLowerInvariant() == "organic") return;
        // Must be saved first, because ReportSdkChannel takes the value from the preferences.
        PrefsUtil.SetString(SdkChannelPrefKey, channel);
        ReportSdkChannel();
    }

    private void OnLoginBindToken(object? payload)
    {
        if (TryParse<FirebaseUserInfo>(payload, nameof(OnLoginBindToken), out var info))
            ChannelDispatcher.Instance?.Dispatch(ChannelMsg.OnLoginBindToken, info);
    }

    private void OnSendAdwords(object? payload)
    {
        // The message is only a prompt with no content; the referrer is fetched from the bridge,
        // and an empty one is not sent.
        var referrer = Bridge?.GetAdWords();
        if (string.IsNullOrEmpty(referrer)) return;
        ChannelNetHook.Send("C2S_adwords", new Dictionary<string, object?> { ["referrer"] = referrer });
    }

    // Every close is announced; only a waiting requester is answered.
    private void OnInterstitialAdClose(object? payload)
    {
        if (interstitialWaiting)
        {
            // Taken out and cleared before the call, so the callback can request another
            // interstitial. A close counts as a yes.
            var callback = interstitialCallback;
            interstitialWaiting = false;
            interstitialCallback = null;
            callback?.Invoke(true);
        }
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.AdFinished, interstitialMsg);
    }

    private void OnVideoAdFaiToLoaded(object? payload)
    {
        // A failed background load arrives here too; with no request waiting the answer does
        // nothing and only the overlay is hidden.
        AnswerVideo(false);
        AppFacade.HideGameLoadingUI();
    }

    /// <summary>
    /// The advert now covers the screen, so only the overlay goes; the request keeps waiting for
    /// its reward or close.
    /// </summary>
    private void OnVideoAdOpen(object? payload) => AppFacade.HideGameLoadingUI();

    // Every reward is logged and announced; only a waiting requester is answered.
    private void OnVideoAdRewarded(object? payload)
    {
        // Answered before anything else, so the close message that follows finds the slot empty
        // and cannot turn the yes into a no.
        AnswerVideo(true);
        RefreshVideoReady();
        AppFacade.HideGameLoadingUI();
        LogNewUserEvent("new_user_video_ad_complete", "video_ad_complete");
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.AdFinished, videoMsg);
    }

    private void OnVideoAdClosed(object? payload)
    {
        // Reaches a requester only when no reward came before, that is when the video was closed
        // early.
        AnswerVideo(false);
        RefreshVideoReady();
        AppFacade.HideGameLoadingUI();
    }

    private void OnHandlePurchase(object? payload)
    {
        // Only a parsed purchase is passed on, under the typed ChannelMsg id; bad JSON ends here
        // with a log entry.
        if (TryParse<PurchaseData>(payload, nameof(OnHandlePurchase), out var data))
            ChannelDispatcher.Instance?.Dispatch(ChannelMsg.OnHandlePurchase, data);
    }

    private void OnBillingSubscribePurchased(object? payload)
    {
        if (TryParse<PurchaseData>(payload, nameof(OnBillingSubscribePurchased), out var data))
            ChannelDispatcher.Instance?.Dispatch(ChannelMsg.OnBillingSubscribePurchased, data);
    }

    private void OnBillingIapPurchased(object? payload)
    {
        if (TryParse<IapPurchaseData>(payload, nameof(OnBillingIapPurchased), out var data))
            ChannelDispatcher.Instance?.Dispatch(ChannelMsg.OnBillingIapPurchased, data);
    }

    /// <summary>
    /// A payload that is not text becomes null, which the desktop bridge ignores.
    /// </summary>
    private void OnToast(object? payload) => Bridge?.Toast(payload as string);

    // A payload that is not valid JSON is logged and nothing is re-sent.
    private static bool TryParse<T>(object? payload, string handler, out T? value) where T : class
    {
        value = null;
        try
        {
            // Returning true means only that no JsonException was thrown; the result is not
            // checked for null, as the nullable out type shows. Other exception types pass through
            // to the dispatcher's caller.
            value = SerializeUtil.FromJson<T>(payload as string);
            return true;
        }
        catch (JsonException e)
        {
            LogUtil.LogError("[ChannelMgr]" + handler + " bad JSON: " + e.Message);
            return false;
        }
    }
}
