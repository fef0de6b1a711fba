using Engine.Core;
using OrbitCore.Data;

namespace OrbitCore;

/// <summary>
/// The platform bridge, and its desktop implementation: it answers from the application constants or with
/// fixed test values, and simulates the platform's answers by calling the callback receiver, whose messages
/// are delivered on a later frame. Analytics go to the debug log with tokens and user ids masked. Bridge
/// calls never throw into game code, except the text cipher.
/// </summary>
public class BaseChannel
{
    public const string BaseTypeName = "Base";
    public const string TestPage = "https://www.example.com/vexa-store-test";
    public const string TestMobile = "13888888888";
    public const string AidPrefKey = "Channel_newAidTest";

    protected string channelTypeName = BaseTypeName;
    protected SceneObject? root;
    protected ChannelCallBackApi? callBackApi;
    private string? languageCode;

    /// <summary>The channel mode derived at start-up from <see cref="IsDebug"/>.</summary>
    public ChannelType ChannelType { get; set; } = ChannelType.LocalDebug;

    public string ChannelTypeName => channelTypeName;
    public SceneObject? Root => root;
    public ChannelCallBackApi? CallBackApi => callBackApi;

    public void Init(SceneObject rootObject)
    {
        InitChannelType();
        InitSdk();
        AttachCallBackApi(rootObject);
    }

    public void AttachCallBackApi(SceneObject rootObject)
    {
        root = rootObject;
        callBackApi = rootObject.AddComponent<ChannelCallBackApi>();
        callBackApi.InitCallBack(channelTypeName);
    }

    /// <summary>The device language with "-" as "_", cut before the first "_" past the start; cached once known.</summary>
    public string? GetLanguageCode()
    {
        if (languageCode is not null) return languageCode;
        var lang = GetLang();
        if (lang is null) return null;
        lang = lang.Replace('-', '_');
        int cut = lang.IndexOf('_');
        languageCode = cut > 0 ? lang[..cut] : lang;
        return languageCode;
    }

    // ---- slot order: identity and device ----

    protected virtual void InitChannelType() => channelTypeName = BaseTypeName;
    protected virtual void InitSdk() { }
    public virtual string? GetLang() => AppConst.DefaultLanguage;
    public virtual string? GetDevFac() => "dell";
    public virtual int GetSdkInt() => 26;
    public virtual string? GetDevModel() => "alien";
    public virtual bool IsRoot() => false;
    public virtual bool IsProxy() => true;
    public virtual bool IsVPN() => true;
    public virtual string? GetPg() => AppConst.AppId;
    public virtual int GetVerCode() => AppConst.EditorVersionCode;
    public virtual string? GetVer() => AppConst.AppVersion;
    public virtual string? GetOsVer() => AppConst.EditorOsVersion;
    public virtual string? GetImsi() => AppConst.EditorImsi;

    /// <summary>A test advertising id: made once from the local clock and kept in the preferences.</summary>
    public virtual string? GetAid()
    {
        var stored = PrefsUtil.GetString(AidPrefKey);
        if (!string.IsNullOrEmpty(stored)) return stored;
        var id = ChannelGameHooks.Current.LocalTimeMs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PrefsUtil.SetString(AidPrefKey, id);
        return id;
    }

    public virtual string? GetIds() => "";
    public virtual bool IsDebug() => AppConst.EditorIsDebug;
    public virtual int GetBuildType() => (int)AppConst.EditorBuildType;
    public virtual string? GetNetwork() => "wifi";

    public virtual bool IsNetworkAvailable() =>
        !Engine.EngineHost.HasCurrent || Engine.EngineHost.Current.Application.InternetReachability != Engine.Platform.NetworkReachability.NotReachable;

    public virtual bool FirebaseIsLogin() => true;
    public virtual string? GetAdWords() => "PC_Debug";

    // ---- login and platform pages ----

    public virtual void AccountKitTokenCheck(string? text) => callBackApi?.onAccountKitMobile(TestMobile);
    public virtual void FacebookLogin() => callBackApi?.onLoginBindToken(TestLoginJson("facebook"));
    public virtual void GoogleLogin() => callBackApi?.onLoginBindToken(TestLoginJson("google"));
    public virtual void SendUID(string? userId) { }
    public virtual void HideSplashPage() { }
    public virtual void Feedback(string? text) { }
    public virtual void Share(string? shareJson) => callBackApi?.shareSuccess("true");

    public virtual void Toast(string? text)
    {
        if (text is not null) AppFacade.ShowTips(text);
    }

    public virtual void OpenAppInGooglePlay() => OpenInBrowser(TestPage);
    public virtual void UpdateApp(string? updateJson) => OpenInBrowser(TestPage);

    // ---- adverts ----

    public virtual void PreLoadInterstitialAd(string? placement) { }
    public virtual bool IsPreLoadIntersititialAd(string? placement) => AppConst.EditorInterstitialReady;
    /// <summary>The desktop's interstitial: closed at once, the close delivered on a later frame.</summary>
    public virtual void ShowInterstitialAd(string? placement)
    {
        GameLog.Info("[BaseChannel]Interstitial simulated: " + (placement ?? "null"));
        callBackApi?.onInterstitialAdClose(placement);
    }

    public virtual void LogRewardedAdBtnExposure(string? placement) { }
    public virtual bool TouchAndShowRewardedAd(string? placement) => true;
    public virtual void PreLoadVideoAd(string? placement) { }
    public virtual bool IsPreLoadVideoAdSuccess(string? placement) => AppConst.EditorVideoAdReady;

    /// <summary>The desktop's rewarded video: watched at once, the reward delivered on a later frame.</summary>
    public virtual void ShowVideoAd(string? placement, int value)
    {
        GameLog.Info("[BaseChannel]Rewarded video simulated: " + (placement ?? "null"));
        callBackApi?.onVideoAdRewarded(placement);
    }

    /// <summary>Opens a web page; true when it was handed to the platform's opener, false when it could not be opened.</summary>
    public virtual bool OpenWebPage(string? url) => OpenInBrowser(url);

    /// <summary>No phone app is installed on a desktop: pages open at their web address.</summary>
    public virtual bool CheckAppInstalled(string? packageName) => false;

    // ---- analytics ----

    public virtual void LogEffective() { }
    public virtual void LogEvent(string eventName) => Report("LogEvent", eventName, null);
    public virtual void SetStat(string? name, string? value) => Report("SetStat", name, AnalyticsRedactor.RedactValue(name, value));
    public virtual void LogTimedEvent(string? name, int elapsed, bool flag) => Report("LogTimedEvent", name, elapsed + " " + flag);
    public virtual void OnProfileSignIn(string? inviteCode) { }
    public virtual void OnFBEvent(string? name) => Report("OnFBEvent", name, null);
    public virtual void OnFBEvent(string? name, double value) => Report("OnFBEvent", name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public virtual void OnFBEvent(string? name, string? parametersJson) => Report("OnFBEvent", name, AnalyticsRedactor.Redact(parametersJson));

    public virtual void OnFBEvent(string? name, double value, string? parametersJson) =>
        Report("OnFBEvent", name, value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + AnalyticsRedactor.Redact(parametersJson));

    public virtual void OnUpdateLtv24HJson(string? json) { }

    /// <summary>The engine's default short vibration while the switch is on; the desktop has none.</summary>
    public virtual void Vibrate(long milliseconds, int amplitude)
    {
        if (VibrationMgr.GetVibrationOn()) VibrationMgr.EngineVibrate();
    }

    public virtual string EncryptText(string? filePath, string text, string? key) => JsonEncryptUtil.EncryptText(filePath, text, key);
    public virtual string DecryptText(string? filePath, string text, string? key) => JsonEncryptUtil.DecryptText(filePath, text, key);
    public virtual void OnLoginSuccess(long userId, string? token, string? serverUrl) { }

    public virtual void LogAd(string? value, string? type, string? third, string? fourth, string? sdk, double amount) =>
        Report("LogAd", type, value + " " + sdk + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public virtual void LogUserEvent(string? name, int count) => Report("LogUserEvent", name, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public virtual void LogUserStatus(string? name, string? value) => Report("LogUserStatus", name, AnalyticsRedactor.RedactValue(name, value));
    public virtual void LogNormal(string? name, string? value) => Report("LogNormal", name, AnalyticsRedactor.RedactValue(name, value));
    public virtual void LogNormalForJson(string? name, string? json) => Report("LogNormalForJson", name, AnalyticsRedactor.Redact(json));

    // ---- billing ----

    public virtual void QueryBillingProductDetails(ProductDetailsData? details) { }
    public virtual void QueryBillingPurchaseHistory() { }
    public virtual bool IsBillingInitSuccess() => true;
    public virtual string? GetBillingProductPrice(string? productId) => "US $0";
    public virtual string? GetBillingProductOriginalPrice(string? productId) => "US $0";
    public virtual void LaunchBillingFlow(string? productId) => AppFacade.HideGameLoadingUI();

    // ---- server settings for the platform ----

    public virtual void ReportError(string? text) { }
    public virtual void SetTrackEventTokenMap(string? json) { }
    public virtual void SetAdsNewConfig(string? json) { }
    public virtual void SetAdsIconConfig(string? json) { }
    public virtual void SetNetOptConfig(string? json, string? userId) { }
    public virtual void SetAdsInterstitialConfig(string? json) { }
    public virtual void SetSdkConfig(string? json) { }
    public virtual void GameStart(string? text) { }

    /// <summary>The test identity the desktop login answers with.</summary>
    public static FirebaseUserInfo TestUser(string type) => new()
    {
        isSuccess = true,
        type = type,
        id = "TestID",
        nick = "TestNick",
        sex = "2",
        mobile = TestMobile,
        email = "test@example.com",
        firebase_token = "TestFirebaseToken",
    };

    private static string TestLoginJson(string type) => SerializeUtil.ToJson(TestUser(type));

    /// <summary>
    /// The platform's opener of web addresses (the desktop program installs the system browser); none in tests
    /// and headless runs, where the page is only logged.
    /// </summary>
    public static Action<Uri>? WebPageOpener;

    /// <summary>Told of every page the opener refused or failed to open, so the player learns of it (the game's toast).</summary>
    public static Action? WebPageNotOpened;

    // Only absolute http and https addresses reach the opener: the address comes from tables and server data.
    // Without an opener the page is only logged, and counts as opened.
    private static bool OpenInBrowser(string? url)
    {
        GameLog.Info("[BaseChannel]Open web page: " + (url ?? "null"));
        var opener = WebPageOpener;
        if (opener is null) return true;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            LogUtil.LogError("[BaseChannel]Open web page refused, not a web address: " + HttpLogText.Url(url));
            WebPageNotOpened?.Invoke();
            return false;
        }
        try
        {
            opener(uri);
            return true;
        }
        catch (Exception e)
        {
            LogUtil.LogError("[BaseChannel]Open web page failed: " + e.GetType().Name + ": " + e.Message);
            WebPageNotOpened?.Invoke();
            return false;
        }
    }

    private static void Report(string operation, string? name, string? detail) =>
        GameLog.Debug("[BaseChannel]" + operation + " " + (name ?? "null") + (detail is null ? "" : " " + detail));
}
