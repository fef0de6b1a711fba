using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "btn_facebook": the main screen's like-page button. It shows with the gift switch, opens the
/// like-page window, and disposes itself for good after the like reward or once the player's total diamonds
/// reach the "Global" threshold.
/// </summary>
public sealed class FacebookButton : UiButton
{
    public const string URL = "ui://ygjmyzpm10yf7h4";

    private readonly Action<object?> onDiamonds;
    private readonly Action<object?> onLiked;
    private readonly Action<object?> onSwitch;
    private readonly Subscriptions subscriptions = new();

    public FacebookButton()
    {
        onDiamonds = _ => CheckThreshold();
        onLiked = _ => DisposeButton();
        onSwitch = _ => Visible = CommonGlobal.Instance.IsOpenExchange();
    }

    public static FacebookButton? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_facebook") as FacebookButton;

    /// <summary>Prepares the button when the main screen opens.</summary>
    public void Init()
    {
        if (IsDisposed) return;
        if (!PrefsUtil.GetBool(ComFacebookUI.ShowKey, true))
        {
            DisposeButton();
            return;
        }
        Listen(true);
        OnClick.SetEx(() =>
        {
            AnalyticsEvents.TrackFacebookLikeEnter();
            UIMgr.OpenUI<ComFacebookUICtrl>(null);
        });
        Visible = CommonGlobal.Instance.IsOpenExchange();
        CheckThreshold();
    }

    private void CheckThreshold()
    {
        if (IsDisposed || PlayerData.Instance.mTotalCashNumber < GlobalVOStatic.HideFacebookDiamonds) return;
        PrefsUtil.SetBool(ComFacebookUI.ShowKey, false);
        AnalyticsEvents.TrackFacebookLikeAutoHide();
        DisposeButton();
    }

    private void Listen(bool on)
    {
        if (!on)
        {
            subscriptions.Clear();
            return;
        }
        if (subscriptions.Count > 0) return;
        subscriptions.Listen(ModelDispatcher.Instance, ModelMsg.DiamondsChanged, onDiamonds);
        subscriptions.Listen(ModelDispatcher.Instance, ModelMsg.FacebookRewardGranted, onLiked);
        subscriptions.Listen(CtrlDispatcher.Instance, CtrlMsg.InfoSwitchChanged, onSwitch);
    }

    /// <summary>Removes the listeners, then disposes the button.</summary>
    public void DisposeButton()
    {
        Listen(false);
        if (!IsDisposed) Dispose();
    }

    public override void Dispose()
    {
        Listen(false);
        base.Dispose();
    }
}
