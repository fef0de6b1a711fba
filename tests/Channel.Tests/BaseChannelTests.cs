/*
 * Pins down the behaviour of BaseChannel, used directly as the desktop channel and through a small
 * subclass for the language logic. Most tests wrap it in a ChannelHost, call it through Bridge and
 * check return values, log lines or dispatched messages. Simulated platform replies are queued, so
 * listeners hear them only once Frames has run. The web page hooks are static, so tests that set
 * them put null back in a finally block.
 */
using OrbitCore;
using OrbitCore.Data;

namespace Channel.Tests;

public sealed class BaseChannelTests
{
    /// <summary>
    /// Counts how often the language is requested, which lets a test tell a remembered code from
    /// one that is worked out again.
    /// </summary>
    private sealed class LangChannel : BaseChannel
    {
        public string? Lang;
        public int Asked;

        public override string? GetLang()
        {
            Asked++;
            return Lang;
        }
    }

    /// <summary>
    /// Both - and _ end the language part, so pt_BR gives pt. A separator in first position does
    /// not split, because nothing would be left: _x stays whole. Once found, the code is kept, so
    /// changing Lang to fr has no effect and GetLang is asked once.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh")]
    [InlineData("en", "en")]
    [InlineData("pt_BR", "pt")]
    [InlineData("_x", "_x")]
    public void The_language_code_is_the_language_before_its_region(string lang, string code)
    {
        var channel = new LangChannel { Lang = lang };
        Assert.Equal(code, channel.GetLanguageCode());
        channel.Lang = "fr";
        Assert.Equal(code, channel.GetLanguageCode());
        Assert.Equal(1, channel.Asked);
    }

    [Fact]
    public void A_missing_language_is_asked_again_until_one_is_known()
    {
        // Null is not remembered: two failed lookups and the successful one make three requests.
        var channel = new LangChannel();
        Assert.Null(channel.GetLanguageCode());
        Assert.Null(channel.GetLanguageCode());
        channel.Lang = "id-ID";
        Assert.Equal("id", channel.GetLanguageCode());
        Assert.Equal(3, channel.Asked);
    }

    [Fact]
    public void The_test_advertising_id_is_made_once_and_kept()
    {
        using var h = new ChannelHost(new BaseChannel());
        // The id is the clock value at first use, stored in the preferences. Moving the clock to
        // 9999000 must not change it, or the test device would appear as a new one.
        long now = 1_234_000;
        ScriptedHooks.Use().Now = () => now;
        Assert.Equal("1234000", h.Bridge.GetAid());
        now = 9_999_000;
        Assert.Equal("1234000", h.Bridge.GetAid());
        Assert.Equal("1234000", PrefsUtil.GetString(BaseChannel.AidPrefKey));
    }

    [Fact]
    public void The_desktop_simulates_login_sharing_and_the_phone_number_on_a_later_frame()
    {
        using var h = new ChannelHost(new BaseChannel(), startChannelMgr: false);
        var heard = new List<(uint, object?)>();
        foreach (var id in new[] { ChannelRawMsg.OnLoginBindToken, ChannelRawMsg.ShareSuccess, ChannelRawMsg.OnAccountKitMobile })
            ChannelDispatcher.Instance!.AddListener(id, p => heard.Add((id, p)));
        h.Bridge.GoogleLogin();
        h.Bridge.Share("{}");
        h.Bridge.AccountKitTokenCheck("t");
        // Nothing may arrive during the calls themselves; after Frames the three replies come in
        // the order the operations were called.
        Assert.Empty(heard);
        h.Frames();
        Assert.Equal(3, heard.Count);
        var user = SerializeUtil.FromJson<FirebaseUserInfo>((string)heard[0].Item2!)!;
        Assert.Equal(("google", "TestID", "2", "13888888888", true), (user.type, user.id, user.sex, user.mobile, user.isSuccess));
        Assert.Equal((ChannelRawMsg.ShareSuccess, (object?)true), heard[1]);
        Assert.Equal((ChannelRawMsg.OnAccountKitMobile, (object?)"13888888888"), heard[2]);
    }

    [Fact]
    public void The_desktop_answers_with_its_constants_and_hands_platform_pages_to_the_log()
    {
        using var h = new ChannelHost(new BaseChannel());
        var b = h.Bridge;
        Assert.Equal(("Base", "dell", 26, "alien", "wifi", "PC_Debug", "US $0"),
            (b.ChannelTypeName, b.GetDevFac(), b.GetSdkInt(), b.GetDevModel(), b.GetNetwork(), b.GetAdWords(), b.GetBillingProductPrice("x")));
        Assert.Equal((false, true, true, true, false), (b.IsRoot(), b.IsProxy(), b.IsVPN(), b.IsBillingInitSuccess(), b.CheckAppInstalled("x")));
        Assert.Equal("", b.GetIds());
        b.LaunchBillingFlow("iap_a");
        // The desktop has no purchase screen to open, so the flow must still raise the message
        // that closes the loading UI.
        Assert.Equal(1, h.Count(AppMsg.CloseGameLoadingUI));
        b.OpenWebPage("https://example.com/page");
        Assert.Contains(h.Log, l => l.Message.Contains("[BaseChannel]Open web page: https://example.com/page", StringComparison.Ordinal));
        Assert.Same(b.Root, b.CallBackApi!.SceneObject);
        Assert.Equal(RootObjectConst.ChannelRootName, b.Root!.Name);
    }

    /// <summary>
    /// Only absolute http and https addresses are accepted; an address without a scheme is refused
    /// like file and javascript ones. A refusal returns false, logs an error and calls
    /// WebPageNotOpened once, without reaching the opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page", "https://example.com/page")]
    [InlineData("http://example.com/a?b=1", "http://example.com/a?b=1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("example.com/page", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_web_addresses_reach_the_platforms_page_opener(string? url, string? opened)
    {
        using var h = new ChannelHost(new BaseChannel());
        var seen = new List<Uri>();
        int notOpened = 0;
        BaseChannel.WebPageOpener = seen.Add;
        BaseChannel.WebPageNotOpened = () => notOpened++;
        try
        {
            Assert.Equal(opened is not null, h.Bridge.OpenWebPage(url));
            Assert.Equal(opened is null ? Array.Empty<string>() : new[] { opened }, seen.Select(u => u.AbsoluteUri));
            Assert.Equal(opened is null, h.Errors.Any(e => e.StartsWith("[BaseChannel]Open web page refused, not a web address: ", StringComparison.Ordinal)));
            Assert.Equal(opened is null ? 1 : 0, notOpened);
        }
        finally
        {
            BaseChannel.WebPageOpener = null;
            BaseChannel.WebPageNotOpened = null;
        }
    }

    [Fact]
    public void A_failing_page_opener_is_logged_and_the_store_pages_go_through_it()
    {
        using var h = new ChannelHost(new BaseChannel());
        var seen = new List<Uri>();
        int notOpened = 0;
        // The address is recorded before the throw, so seen proves that the opener was reached.
        // The exception must not escape: each of the three attempts logs it and calls
        // WebPageNotOpened, and the two store operations both open TestPage.
        BaseChannel.WebPageOpener = uri => { seen.Add(uri); throw new InvalidOperationException("no browser"); };
        BaseChannel.WebPageNotOpened = () => notOpened++;
        try
        {
            h.Bridge.OpenAppInGooglePlay();
            h.Bridge.UpdateApp("{}");
            Assert.False(h.Bridge.OpenWebPage("https://www.example.com/page"));
            Assert.Equal(new[] { BaseChannel.TestPage, BaseChannel.TestPage, "https://www.example.com/page" }, seen.Select(u => u.AbsoluteUri));
            Assert.Equal(3, h.Errors.Count(e => e == "[BaseChannel]Open web page failed: InvalidOperationException: no browser"));
            Assert.Equal(3, notOpened);
        }
        finally
        {
            BaseChannel.WebPageOpener = null;
            BaseChannel.WebPageNotOpened = null;
        }
    }

    [Fact]
    public void Default_vibration_follows_the_switch()
    {
        using var h = new ChannelHost(new BaseChannel());
        h.Bridge.Vibrate(40, 20);
        VibrationMgr.VibrateDefault();
        VibrationMgr.SetVibrationOn(false);
        h.Bridge.Vibrate(40, 20);
        VibrationMgr.VibrateDefault();
        // Four requests were made, two before the switch was turned off and two after, yet the
        // counter stands at 2.
        Assert.Equal(2, VibrationMgr.EngineVibrationCount);
        Assert.False(VibrationMgr.GetVibrationOn());
    }
}
