/*
 * Turns each channel operation into a call on one bound Java object. InitSdk runs BindJavaBridge,
 * which reads the class name and method prefix and, when a bind function was given, obtains the
 * object. After that the overrides are thin: they pass an operation name and arguments to
 * CallVoidApi or CallReturnApi, which look up the prefixed method name, fetch the object through
 * Bridge and turn an exception into a log line. Binding must come before the first operation,
 * because both the object and the prefix are set there.
 */
using OrbitCore.Data;

namespace OrbitCore;

/// <summary>
/// The bridge on phones: every platform operation goes to one Java object as the method "vexa_" plus its name.
/// A failing call (no Java object off Android, a missing method, a Java exception) is one error log line and
/// the neutral result; the text cipher keeps the base behaviour.
/// </summary>
public class AndroidChannel : BaseChannel
{
    public const string AndroidTypeName = "Android";
    public const string VoidFailure = "[AndroidChannel]CallVoidApi Exception: ";
    public const string ReturnFailure = "[AndroidChannel]CallReturnApi Exception: ";
    /// <summary>The engine's own Java player class, whose running activity is the bridge object.</summary>
    public const string EnginePlayerClass = "com.orbit.engine.player.EnginePlayerActivity";

    /// <summary>
    /// Operation name to full Java method name, filled on first use. An entry keeps the prefix in
    /// force when it was made, so a later change of prefix does not reach names already stored.
    /// </summary>
    private readonly Dictionary<string, string> methodNames = new();
    /// <summary>
    /// Null when the caller supplied no substitute; BindJavaBridge then stops early and no object
    /// is bound.
    /// </summary>
    private readonly Func<string, IJavaObject?>? bind;
    private string bridgeClassName = "";
    private string methodPrefix = "";
    /// <summary>
    /// Stays null until binding succeeds. Bridge turns that null into an exception, which the two
    /// call methods catch.
    /// </summary>
    private IJavaObject? bridgeObject;

    /// <param name="bind">Gives the bridge object for a Java class name, in place of the engine's interop;
    /// when set it is used on any platform.</param>
    public AndroidChannel(Func<string, IJavaObject?>? bind = null) => this.bind = bind;

    /// <summary>How many method names have been formatted (each operation once).</summary>
    public int FormattedNameCount => methodNames.Count;

    protected override void InitChannelType() => channelTypeName = AndroidTypeName;

    protected override void InitSdk() => BindJavaBridge();

    /// <summary>
    /// Binds the bridge object: the running activity when the bridge class is the engine's player class,
    /// otherwise the class's "Instance", which is then initialised. Off Android nothing is bound.
    /// </summary>
    public void BindJavaBridge()
    {
        // Both values are read before the early return, so method names and the failure message
        // are right even when nothing gets bound.
        bridgeClassName = AppConst.JavaBridgeClass;
        methodPrefix = ChannelSettings.MethodPrefix;
        // Without a substitute only the phone has a Java side; this build carries no Java interop of its own.
        if (bind is null) return;
        // This call and "init" below run outside the try blocks of the call methods, so an
        // exception from either reaches the caller of BindJavaBridge. "init" also goes out as it
        // stands, without the prefix.
        bridgeObject = bind(bridgeClassName);
        if (bridgeObject is not null && bridgeClassName != EnginePlayerClass)
            bridgeObject.Call("init", Array.Empty<object?>());
    }

    /// <summary>
    /// Joins prefix and operation with an underscore: prefix "vexa" and operation "lang" give
    /// "vexa_lang". The second request for "lang" finds the stored string and formats nothing.
    /// </summary>
    public string GetJavaMethodName(string operation)
    {
        if (!methodNames.TryGetValue(operation, out var name))
        {
            name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", methodPrefix, operation);
            methodNames[operation] = name;
        }
        return name;
    }

    /// <summary>Calls a Java method without a result; false (logged) when the call failed.</summary>
    public bool CallVoidApi(string operation, params object?[] args)
    {
        try
        {
            // The name is looked up before the object, so a call that fails for want of a bridge
            // still adds its name to FormattedNameCount.
            var name = GetJavaMethodName(operation);
            Bridge().Call(name, args);
            return true;
        }
        catch (Exception e)
        {
            LogUtil.LogError(VoidFailure + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Calls a Java method with a result. On failure it logs and returns the default of T: null for
    /// a string, 0 for an int, false for a bool. A caller cannot tell that from a genuine 0 or
    /// false; only the log shows the difference.
    /// </summary>
    public T? CallReturnApi<T>(string operation, params object?[] args)
    {
        try
        {
            var name = GetJavaMethodName(operation);
            return Bridge().Call<T>(name, args);
        }
        catch (Exception e)
        {
            LogUtil.LogError(ReturnFailure + e.Message);
            return default;
        }
    }

    /// <summary>
    /// Throws instead of returning null, so a missing object takes the same catch path as a failing
    /// Java call, and the log names the class that was expected.
    /// </summary>
    private IJavaObject Bridge() =>
        bridgeObject ?? throw new InvalidOperationException("no Java bridge object is bound (" + bridgeClassName + ")");

    // ---- strings ----

    public override string? GetLang() => CallReturnApi<string>("lang");
    public override string? GetDevFac() => CallReturnApi<string>("dev_fac");
    public override string? GetDevModel() => CallReturnApi<string>("dev_model");

    /// <summary>A development package name (ending ".dev") reads as the configured application id.</summary>
    public override string? GetPg()
    {
        var pg = CallReturnApi<string>("pg");
        // The test is case-sensitive and looks only at the end: "a.b.dev" becomes the configured
        // id, "a.dev.b" is returned unchanged. A null from a failed call stays null.
        return pg is not null && pg.EndsWith(".dev", StringComparison.Ordinal) ? ChannelSettings.AppId : pg;
    }

    public override string? GetVer() => CallReturnApi<string>("ver");
    public override string? GetOsVer() => CallReturnApi<string>("os_ver");
    public override string? GetImsi() => CallReturnApi<string>("imsi");
    public override string? GetAid() => CallReturnApi<string>("aid");
    public override string? GetIds() => CallReturnApi<string>("ids");
    public override string? GetNetwork() => CallReturnApi<string>("network");
    public override string? GetAdWords() => CallReturnApi<string>("getAdWords");
    /// <summary>
    /// A null product id still travels as one null argument, because a string is wrapped into the
    /// params array and not taken for the array itself.
    /// </summary>
    public override string? GetBillingProductPrice(string? productId) => CallReturnApi<string>("getBillingProductPrice", productId);
    public override string? GetBillingProductOriginalPrice(string? productId) => CallReturnApi<string>("getBillingProductOriginalPrice", productId);

    // ---- ints ----

    public override int GetSdkInt() => CallReturnApi<int>("sdk_int");
    public override int GetVerCode() => CallReturnApi<int>("ver_code");
    /// <summary>
    /// With the query switched off, Java is not asked and the answer is Release. With it on, a
    /// failed call gives 0, whichever build type that is.
    /// </summary>
    public override int GetBuildType() => ChannelSettings.IsQueryBuildType ? CallReturnApi<int>("buildType") : (int)BuildType.Release;

    // ---- bools ----

    public override bool IsRoot() => CallReturnApi<bool>("isRoot");
    public override bool IsProxy() => CallReturnApi<bool>("isProxy");
    public override bool IsVPN() => CallReturnApi<bool>("isVPN");
    public override bool IsDebug() => CallReturnApi<bool>("debug");
    /// <summary>
    /// A failed call reads as no network, so without a bound bridge this is false.
    /// </summary>
    public override bool IsNetworkAvailable() => CallReturnApi<bool>("isNetworkAvailable");
    public override bool FirebaseIsLogin() => CallReturnApi<bool>("firebaseIsLogin");
    /// <summary>
    /// The operation string forms the Java method name, so its spelling is part of the contract
    /// with the Java side and must change there too.
    /// </summary>
    public override bool IsPreLoadIntersititialAd(string? placement) => CallReturnApi<bool>("isPreLoadIntersititialAd", placement);
    public override bool IsPreLoadVideoAdSuccess(string? placement) => CallReturnApi<bool>("isPreLoadVideoAdSuccess", placement);
    public override bool TouchAndShowRewardedAd(string? placement) => CallReturnApi<bool>("touchAndShowRewardedAd", placement);
    public override bool CheckAppInstalled(string? packageName) => CallReturnApi<bool>("checkAppInstalled", packageName);
    public override bool IsBillingInitSuccess() => CallReturnApi<bool>("isBillingInitSuccess");

    // ---- void ----

    public override void AccountKitTokenCheck(string? text) => CallVoidApi("accountKitTokenCheck", text);
    public override void FacebookLogin() => CallVoidApi("facebookLogin");
    public override void GoogleLogin() => CallVoidApi("googleLogin");
    public override void SendUID(string? userId) => CallVoidApi("sendUID", userId);
    public override void HideSplashPage() => CallVoidApi("hideSplashPage");
    public override void Feedback(string? text) => CallVoidApi("feedback", text);
    public override void Share(string? shareJson) => CallVoidApi("share", shareJson);
    public override void Toast(string? text) => CallVoidApi("toast", text);
    public override void OpenAppInGooglePlay() => CallVoidApi("openAppInGooglePlay");
    public override void UpdateApp(string? updateJson) => CallVoidApi("updateApp", updateJson);
    public override void PreLoadInterstitialAd(string? placement) => CallVoidApi("preLoadInterstitialAd", placement);
    public override void ShowInterstitialAd(string? placement) => CallVoidApi("showInterstitialAd", placement);
    public override void LogRewardedAdBtnExposure(string? placement) => CallVoidApi("logRewardedAdBtnExposure", placement);
    public override void PreLoadVideoAd(string? placement) => CallVoidApi("preLoadVideoAd", placement);

    /// <summary>Only the placement goes to Java; the int is not passed.</summary>
    public override void ShowVideoAd(string? placement, int value) => CallVoidApi("showVideoAd", placement);

    /// <summary>
    /// True means the Java call returned without an exception, not that a page was seen to open.
    /// </summary>
    public override bool OpenWebPage(string? url) => CallVoidApi("openWebPage", url);
    public override void LogEffective() => CallVoidApi("logEffective");

    // Named events, statistics and timed events have no Java method.
    public override void LogEvent(string eventName) { }
    public override void SetStat(string? name, string? value) { }
    public override void LogTimedEvent(string? name, int elapsed, bool flag) { }

    public override void OnProfileSignIn(string? inviteCode) => CallVoidApi("onProfileSignIn", inviteCode);
    /// <summary>
    /// The four overloads share one stored method name and differ only in the arguments sent, so
    /// the Java side has to tell them apart by number and type.
    /// </summary>
    public override void OnFBEvent(string? name) => CallVoidApi("onFBEvent", name);
    public override void OnFBEvent(string? name, double value) => CallVoidApi("onFBEvent", name, value);
    public override void OnFBEvent(string? name, string? parametersJson) => CallVoidApi("onFBEvent", name, parametersJson);
    public override void OnFBEvent(string? name, double value, string? parametersJson) => CallVoidApi("onFBEvent", name, value, parametersJson);
    public override void OnUpdateLtv24HJson(string? json) => CallVoidApi("onUpdateLtv24HJson", json);
    /// <summary>
    /// The arguments are boxed with their C# types, a long and then an int, so changing a parameter
    /// type here changes what Java receives.
    /// </summary>
    public override void Vibrate(long milliseconds, int amplitude) => CallVoidApi("vibrate", milliseconds, amplitude);
    public override void OnLoginSuccess(long userId, string? token, string? serverUrl) => CallVoidApi("onLoginSuccess", userId, token, serverUrl);

    /// <summary>
    /// The six values go over by position, so their order must match the Java method.
    /// </summary>
    public override void LogAd(string? value, string? type, string? third, string? fourth, string? sdk, double amount) =>
        CallVoidApi("logAd", value, type, third, fourth, sdk, amount);

    public override void LogUserEvent(string? name, int count) => CallVoidApi("logUserEvent", name, count);
    public override void LogUserStatus(string? name, string? value) => CallVoidApi("logUserStatus", name, value);
    public override void LogNormal(string? name, string? value) => CallVoidApi("logNormal", name, value);
    public override void LogNormalForJson(string? name, string? json) => CallVoidApi("logNormalForJson", name, json);

    /// <summary>
    /// The details cross as JSON text, not as an object. Serialising happens before CallVoidApi is
    /// entered, so an exception from it is not caught and logged there.
    /// </summary>
    public override void QueryBillingProductDetails(ProductDetailsData? details) =>
        CallVoidApi("queryBillingProductDetails", SerializeUtil.ToJson(details));

    public override void QueryBillingPurchaseHistory() => CallVoidApi("queryBillingPurchaseHistory");
    public override void LaunchBillingFlow(string? productId) => CallVoidApi("launchBillingFlow", productId);
    public override void ReportError(string? text) => CallVoidApi("reportError", text);
    public override void SetTrackEventTokenMap(string? json) => CallVoidApi("setTrackEventTokenMap", json);
    public override void SetAdsNewConfig(string? json) => CallVoidApi("setAdsNewConfig", json);
    public override void SetAdsIconConfig(string? json) => CallVoidApi("setAdsIconConfig", json);
    /// <summary>
    /// The configuration goes first and the user id second; the other configuration setters here
    /// send the JSON alone.
    /// </summary>
    public override void SetNetOptConfig(string? json, string? userId) => CallVoidApi("setNetOptConfig", json, userId);
    public override void SetAdsInterstitialConfig(string? json) => CallVoidApi("setAdsInterstitialConfig", json);
    public override void SetSdkConfig(string? json) => CallVoidApi("setSdkConfig", json);
    public override void GameStart(string? text) => CallVoidApi("gameStart", text);
}
