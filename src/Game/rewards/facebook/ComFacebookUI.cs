using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The like-page window: sends the player to the game's social page and, when the application regains focus
/// after that jump, pays the "Global" like reward, hides the like button for good and says so in a toast.
/// A page that did not open is no jump: the player is told (as for every page, <see cref="WebLinkUtil"/>) and
/// coming back pays nothing.
/// </summary>
[UIView("G007_getreward", "com_facebook", UILayer.Tips, OpenAnim = true, Mask = true)]
public sealed class ComFacebookUI : BaseUI<ComFacebookUICtrl, ComFacebook>
{
    public const string ShowKey = "FaceBook_IsShow";
    public const string LikedTextKey = "LikedSuccessfully";

    private readonly Action<object?> onFocus;
    private bool jumped;

    public ComFacebookUI(ComFacebookUICtrl? ctrl) : base(ctrl)
    {
        onFocus = arg => { if (arg is not false) OnFocusRegained(); };
    }

    public bool HasJumped => jumped;

    protected override void OnBind(ComFacebook view)
    {
        view.btnGo?.OnClick.SetEx(GoToPage);
        view.btnClose?.OnClick.SetEx(OnCloseClick);
    }

    protected override void OnOpen(object? args)
    {
        CountText.Set(view?.amount, GlobalVOStatic.FacebookReward.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }

    protected override void AddListener() => Listen(MainThreadDispatcher.Instance, MainThreadMsg.FocusGained, onFocus);

    private void GoToPage()
    {
        if (!ChannelMgr.Instance.OpenFacebookPage(GlobalVOStatic.FacebookApp, GlobalVOStatic.FacebookWeb)) return;
        jumped = true;
        AnalyticsEvents.TrackFacebookLikeJump();
    }

    private void OnCloseClick()
    {
        AnalyticsEvents.TrackFacebookLikeClose();
        ctrl?.CloseUI(null);
    }

    /// <summary>Back from the page: pays once, retires the like button and closes.</summary>
    public void OnFocusRegained()
    {
        if (!jumped || IsClose) return;
        jumped = false;
        AnalyticsEvents.TrackFacebookLikeBack();
        int reward = GlobalVOStatic.FacebookReward;
        RewardFlight.FlyToMain(RewardType.Diamond, () => RewardCredit.Pay(RewardType.Diamond, reward));
        ModelDispatcher.Instance.Dispatch(ModelMsg.FacebookRewardGranted, null);
        PrefsUtil.SetBool(ShowKey, false);
        UIMgr.OpenUI<ComToastUICtrl>(LikedText());
        ctrl?.CloseUI(null);
    }

    /// <summary>The "LikedSuccessfully" text in the current language (see <see cref="GiftText.Get"/>).</summary>
    public static string LikedText() => GiftText.Get(LikedTextKey);
}
