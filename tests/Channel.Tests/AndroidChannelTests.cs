/*
 * Checks how AndroidChannel turns channel operations into Java calls, and what it answers when
 * Java is absent or fails. Tests that need Java go through WithJava, which injects a
 * RecordingJavaObject in place of the real bridge object, then inspect its Calls or script its
 * Results. The others build the channel without a factory, so its Java calls fail and the host's
 * error log shows the outcome.
 */
using OrbitCore;
using OrbitCore.Data;

namespace Channel.Tests;

public sealed class AndroidChannelTests
{
    /// <summary>
    /// The class name is passed as a settings callback because binding during host construction
    /// depends on it. Calls made by that binding, such as init, are cleared afterwards, so a test
    /// sees only what it triggers itself.
    /// </summary>
    private static (ChannelHost Host, AndroidChannel Channel, RecordingJavaObject Java) WithJava(string className = "com.vexa.bridge.Bridge")
    {
        var java = new RecordingJavaObject();
        var channel = new AndroidChannel(_ => java);
        var host = new ChannelHost(channel, startChannelMgr: false, settings: () => AppConst.JavaBridgeClass = className);
        java.Calls.Clear();
        return (host, channel, java);
    }

    [Fact]
    public void Off_android_every_call_fails_into_one_log_line_and_a_neutral_result()
    {
        using var h = new ChannelHost(new AndroidChannel(), startChannelMgr: false);
        var channel = h.Bridge;
        // Start-up may already have logged errors, so only lines after this count are examined.
        // The next five calls give one line each: three that return a value use the ReturnFailure
        // prefix, and two void ones use VoidFailure.
        int before = h.Errors.Count;
        Assert.False(channel.IsDebug());
        Assert.Null(channel.GetLang());
        Assert.Equal(0, channel.GetVerCode());
        channel.ShowVideoAd("p", 5);
        channel.LogNormalForJson("palvenor_common_event", "{}");
        var lines = h.Errors.Skip(before).ToList();
        Assert.Equal(5, lines.Count);
        Assert.All(lines.Take(3), l => Assert.StartsWith(AndroidChannel.ReturnFailure, l, StringComparison.Ordinal));
        Assert.All(lines.Skip(3), l => Assert.StartsWith(AndroidChannel.VoidFailure, l, StringComparison.Ordinal));
        Assert.Equal("[AndroidChannel]CallReturnApi Exception: ", AndroidChannel.ReturnFailure);
        Assert.Equal("[AndroidChannel]CallVoidApi Exception: ", AndroidChannel.VoidFailure);
        // The language code is derived from GetLang, so a failed call yields null here too. It
        // runs after the lines were copied, so its own log line does not disturb the count of
        // five.
        Assert.Null(channel.GetLanguageCode());
    }

    [Fact]
    public void Off_android_the_channel_start_up_derives_a_release_network_mode()
    {
        using var h = new ChannelHost(new AndroidChannel(), startChannelMgr: false);
        Assert.Equal(ChannelType.NetRelease, h.Bridge.ChannelType);
        // The qualifier is required: inside Channel.Tests the bare name Channel resolves to the
        // namespace, not to the class.
        Assert.True(OrbitCore.Channel.IsRelease);
        Assert.False(AppConst.IsFileLogEnabled);
    }

    /// <summary>
    /// Arguments are not always passed through unchanged. ShowVideoAd drops its second argument,
    /// Vibrate sends its first as a long, and product details travel as one JSON string in which
    /// the unset subs_list appears as an empty array. Both OnFBEvent overloads share one Java name
    /// and differ by argument count.
    /// </summary>
    private static readonly Dictionary<string, (Action<BaseChannel> Call, string Method, object?[] Args)> Forwards = new()
    {
        ["showVideoAd"] = (c => c.ShowVideoAd("p", 5), "vexa_showVideoAd", new object?[] { "p" }),
        ["vibrate"] = (c => c.Vibrate(30, 20), "vexa_vibrate", new object?[] { 30L, 20 }),
        ["onLoginSuccess"] = (c => c.OnLoginSuccess(7, "t", "wss://u"), "vexa_onLoginSuccess", new object?[] { 7L, "t", "wss://u" }),
        ["logAd"] = (c => c.LogAd("1", "type", "c", "d", "max", 0.5), "vexa_logAd", new object?[] { "1", "type", "c", "d", "max", 0.5 }),
        ["onFBEvent2"] = (c => c.OnFBEvent("n", 2.5), "vexa_onFBEvent", new object?[] { "n", 2.5 }),
        ["onFBEvent3"] = (c => c.OnFBEvent("n", 2.5, "{}"), "vexa_onFBEvent", new object?[] { "n", 2.5, "{}" }),
        ["setNetOptConfig"] = (c => c.SetNetOptConfig("{}", "42"), "vexa_setNetOptConfig", new object?[] { "{}", "42" }),
        ["queryBillingProductDetails"] = (c => c.QueryBillingProductDetails(new ProductDetailsData { iap_list = { "iap_a" } }),
            "vexa_queryBillingProductDetails", new object?[] { "{\"iap_list\":[\"iap_a\"],\"subs_list\":[]}" }),
        ["toast"] = (c => c.Toast(null), "vexa_toast", new object?[] { null }),
        ["facebookLogin"] = (c => c.FacebookLogin(), "vexa_facebookLogin", Array.Empty<object?>()),
        ["gameStart"] = (c => c.GameStart(""), "vexa_gameStart", new object?[] { "" }),
        ["logUserEvent"] = (c => c.LogUserEvent("e", 1), "vexa_logUserEvent", new object?[] { "e", 1 }),
    };

    public static TheoryData<string> ForwardNames => new(Forwards.Keys);

    [Theory]
    [MemberData(nameof(ForwardNames))]
    public void Operations_call_the_prefixed_java_method_with_their_arguments(string name)
    {
        var (h, channel, java) = WithJava();
        using (h)
        {
            var (call, method, args) = Forwards[name];
            call(channel);
            // Single also fails when an operation makes a second Java call, not just when it makes
            // none.
            var (gotMethod, gotArgs) = Assert.Single(java.Calls);
            Assert.Equal(method, gotMethod);
            Assert.Equal(args, gotArgs);
        }
    }

    [Fact]
    public void Named_events_statistics_and_timed_events_make_no_java_call()
    {
        var (h, channel, java) = WithJava();
        using (h)
        {
            channel.LogEvent("x");
            channel.SetStat("a", "b");
            channel.LogTimedEvent("a", 1, true);
            Assert.Empty(java.Calls);
        }
    }

    /// <summary>
    /// Only the name that ends in .dev is replaced by AppId; dev in the middle of a name leaves it
    /// alone, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("com.vexa.game.dev", "com.vexa.configured")]
    [InlineData("com.dev.vexa", "com.dev.vexa")]
    [InlineData(null, null)]
    public void A_development_package_name_reads_as_the_configured_application_id(string? fromJava, string? expected)
    {
        var (h, channel, java) = WithJava();
        using (h)
        {
            ChannelSettings.AppId = "com.vexa.configured";
            java.Results["vexa_pg"] = fromJava;
            Assert.Equal(expected, channel.GetPg());
        }
    }

    [Fact]
    public void Method_names_are_formatted_once_per_operation()
    {
        var (h, channel, java) = WithJava();
        using (h)
        {
            java.Results["vexa_lang"] = "zh-CN";
            channel.GetLang();
            // The count is taken after the first GetLang, so the second call must reuse the stored
            // name for the count to stay equal.
            int formatted = channel.FormattedNameCount;
            channel.GetLang();
            Assert.Equal(formatted, channel.FormattedNameCount);
            Assert.Equal("vexa_lang", channel.GetJavaMethodName("lang"));
            Assert.Equal("zh", channel.GetLanguageCode());
        }
    }

    [Fact]
    public void A_java_failure_is_logged_and_answers_neutrally()
    {
        var (h, channel, _) = WithJava();
        using (h)
        {
            // No results are scripted, so the fake reports a missing method for each of the three
            // calls, and each must give its type's neutral value plus one log line.
            int before = h.Errors.Count;
            Assert.False(channel.IsBillingInitSuccess());
            Assert.Null(channel.GetBillingProductPrice("iap_a"));
            Assert.Equal(0, channel.GetSdkInt());
            Assert.Equal(3, h.Errors.Skip(before).Count(e => e.StartsWith(AndroidChannel.ReturnFailure + "no such Java method", StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData("com.vexa.bridge.Bridge", true)]
    [InlineData(AndroidChannel.EnginePlayerClass, false)]
    public void Binding_initialises_a_bridge_instance_but_not_the_running_activity(string className, bool initCalled)
    {
        // WithJava is not used here because it clears the recorded calls, and the init call made
        // during binding is the very thing being checked.
        var java = new RecordingJavaObject();
        using var h = new ChannelHost(new AndroidChannel(_ => java), startChannelMgr: false,
            settings: () => AppConst.JavaBridgeClass = className);
        Assert.Equal(initCalled, java.Calls.Any(c => c.Method == "init"));
    }

    /// <summary>
    /// Unlike the Java-backed operations, the cipher does not turn a failure into a log line and a
    /// neutral value: the caller gets the exception. A key has to be installed before encrypting,
    /// and the same file name is passed both ways.
    /// </summary>
    [Fact]
    public void The_text_cipher_keeps_the_base_behaviour_and_its_failures_propagate()
    {
        using var h = new ChannelHost(new AndroidChannel(), startChannelMgr: false);
        Assert.True(AesKeyHolder.Install("0123456789abcdef", "fedcba9876543210"));
        var cipher = h.Bridge.EncryptText("a.bytes", "{\"x\":1}", null);
        Assert.Equal("{\"x\":1}", h.Bridge.DecryptText("a.bytes", cipher, null));
        Assert.ThrowsAny<Exception>(() => h.Bridge.DecryptText("a.bytes", "not base64 !", null));
    }
}
