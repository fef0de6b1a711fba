/*
 * Follows the privacy answer between the loading screen's tick box, the policy window and the
 * stored setting. The stored number is 0 with no answer, 1 after agreeing and 2 after refusing,
 * and agreeing also raises PrivacyPolicyAgreed, which the tests count in _agreed. The constructor
 * clears the stored answer and listens for that event; Dispose removes the listener before the
 * host goes. The last theory checks through the bridge recorder which address the policy text
 * really opens.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>Privacy consent on the loading screen and in the policy window, and the one page the policy opens.</summary>
public sealed class PrivacyTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly BridgeRecorder _bridge = BridgeRecorder.Install();
    private readonly List<int> _agreed = new();
    /// <summary>
    /// Kept in a field because removing a listener needs the same delegate that was added; a new
    /// lambda in Dispose would not match it.
    /// </summary>
    private readonly Action<object?> _onAgreed;

    public PrivacyTests()
    {
        // The stored answer would otherwise carry over from an earlier test, and the box would not
        // start in its unanswered state.
        PrefsUtil.DeleteKey(PrivacyLoadingUI.PrivacyKey);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PrivacyPolicyAgreed, _onAgreed = _ => _agreed.Add(1));
        _h.PrimeClicks();
    }

    public void Dispose()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.PrivacyPolicyAgreed, _onAgreed);
        _h.Dispose();
    }

    private static LoadingUICtrl Loading => (LoadingUICtrl)ModuleMgr.Instance.GetUICtrl("LoadingUICtrl")!;
    private static ComPrivacyPolicyUICtrl Policy => (ComPrivacyPolicyUICtrl)ModuleMgr.Instance.GetUICtrl("ComPrivacyPolicyUICtrl")!;
    /// <summary>
    /// The default 0 stands for a missing key, which keeps "never answered" apart from a refusal,
    /// stored as 2.
    /// </summary>
    private static int Stored => PrefsUtil.GetInt(PrivacyLoadingUI.PrivacyKey, 0);

    /// <summary>Clicks a link once the shared click debounce accepts it (an earlier host may have clicked at this very time).</summary>
    private void ClickLink(UiKit.UiRichTextField text, string target)
    {
        // Tries for about one second in steps of 0.1 s. A clock that reads less than the last
        // click time belongs to a newer host, so that click time is ignored; otherwise the full
        // interval must have passed.
        for (int i = 0; i < 10; i++)
        {
            float now = Engine.Timing.Time.RealtimeSinceStartup, last = UIExtension.LastClickTime;
            if (now < last || now - last >= UIExtension.ClickInterval) break;
            _h.Seconds(0.1f);
        }
        text.OnClickLink.Call(target);
    }

    /// <summary>
    /// The loading UI is read straight after the call, so this relies on the screen opening without
    /// waiting for a frame.
    /// </summary>
    private PrivacyLoadingUI OpenLoading()
    {
        AppFacade.ShowLoadingUI();
        return Loading.ui!;
    }

    [Fact]
    public void Without_a_stored_answer_the_box_opens_ticked_and_each_toggle_is_stored()
    {
        var box = OpenLoading().Consent!;
        Assert.True(box.Selected);
        // The box is ticked by default, but showing it does not count as an answer: nothing is
        // stored until the player acts.
        Assert.Equal(0, Stored);

        _h.Click(box);
        Assert.False(box.Selected);
        Assert.Equal(2, Stored);
        Assert.Empty(_agreed);

        box.OnClick.Call();                                           // a second toggle at once is not lost to the debounce
        Assert.True(box.Selected);
        Assert.Equal(1, Stored);
        Assert.Single(_agreed);
    }

    [Fact]
    public void A_stored_refusal_opens_the_box_unticked()
    {
        PrefsUtil.SetBool(PrivacyLoadingUI.PrivacyKey, false);
        Assert.False(OpenLoading().Consent!.Selected);
    }

    [Fact]
    public void Agreeing_in_the_policy_window_stores_consent_ticks_the_loading_screen_and_closes()
    {
        var loading = OpenLoading();
        _h.Click(loading.Consent);
        Assert.False(loading.Consent!.Selected);

        ClickLink(loading.PolicyLink!, "privacy");                 // the link opens the policy window
        var window = Policy.ui;
        Assert.NotNull(window);
        Assert.Equal(UILayer.Loading, window.uiConfig.uiLayer);
        _h.Seconds(0.5f);
        // One click has to reach three places: the open loading screen's box, the stored answer
        // and the window itself, which closes.
        _h.Click(window.View!.btnAgree);
        Assert.True(loading.Consent.Selected);
        Assert.Equal(1, Stored);
        Assert.Null(Policy.ui);
    }

    [Fact]
    public void Agreeing_with_the_loading_screen_closed_only_stores_and_either_close_button_closes()
    {
        UIMgr.OpenUI<ComPrivacyPolicyUICtrl>(null);
        _h.Seconds(0.5f);
        // Closing the window is not an answer, so the stored value stays 0, neither agreed nor
        // refused.
        _h.Click(Policy.ui!.View!.btnClose2);
        Assert.Null(Policy.ui);
        Assert.Equal(0, Stored);

        UIMgr.OpenUI<ComPrivacyPolicyUICtrl>(null);
        _h.Seconds(0.5f);
        _h.Click(Policy.ui!.View!.btnAgree);
        Assert.Equal(1, Stored);
        // The event is raised once even though no loading screen is there to take it, and agreeing
        // must not open one or log an error.
        Assert.Single(_agreed);
        Assert.Null(Loading.ui);
        Assert.DoesNotContain(_h.Errors, e => e.Contains("Privacy", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row is the one accepted address. The others fail by scheme (http, javascript,
    /// file), by having no scheme at all, or by being empty.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/numbermerge/privacy", true)]
    [InlineData("http://www.example.com/numbermerge/privacy", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("www.example.com/privacy", false)]
    [InlineData("", false)]
    public void The_policy_link_opens_only_the_configured_https_page_never_the_text_target(string configured, bool opens)
    {
        AppCommonVOStatic.PrivacyPolicyLink = configured;
        UIMgr.OpenUI<ComPrivacyPolicyUICtrl>(null);
        var text = Policy.ui!.View!.content!;
        Assert.True(text.HasLinks);
        // The clicked target deliberately differs from the configured page. If the code followed
        // the link's own target, the recorder would show this address instead.
        ClickLink(text, "https://evil.example.net/");
        Assert.Equal(opens ? new[] { configured } : Array.Empty<string>(), _bridge.Values("OpenWebPage").ToArray());
        // A refused address must leave an error in the log, and the accepted one must not.
        Assert.Equal(!opens, _h.Errors.Any(e => e.Contains("not an https address", StringComparison.Ordinal)));
    }
}
