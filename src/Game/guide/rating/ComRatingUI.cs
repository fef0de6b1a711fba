using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The rating window: five stars and a submit button. Five stars open the store page and thank the player when
/// the game regains focus; fewer stars thank and close; closing after choosing a star thanks too.
/// </summary>
[UIView("G020_rating", "com_rating", UILayer.Popup, OpenAnim = true, CloseAnim = true, Mask = true)]
public sealed class ComRatingUI : BaseUI<ComRatingUICtrl, ComRating>
{
    private readonly Action<object?> onFocus;

    public ComRatingUI(ComRatingUICtrl? ctrl) : base(ctrl)
    {
        onFocus = OnFocusGained;
    }

    /// <summary>The chosen stars, 0 until a star is chosen.</summary>
    public int StarCount { get; private set; }

    public bool IsAwaitingStoreReturn { get; private set; }

    protected override void OnBind(ComRating view)
    {
        for (int i = 0; i < view.stars.Length; i++)
        {
            int k = i + 1;
            view.stars[i]?.OnClick.SetEx(() => ChooseStars(k));
        }
        view.btnClose?.OnClick.SetEx(OnCloseClicked);
        view.btnSubmit?.OnClick.SetEx(OnSubmitClicked);
    }

    protected override void OnBeforeOpen(object? args)
    {
        if (view?.state is { } state) state.SelectedIndex = 0;
        StarCount = 0;
    }

    protected override void AddListener() => Listen(MainThreadDispatcher.Instance, MainThreadMsg.FocusGained, onFocus);

    /// <summary>Lights stars 1 to <paramref name="k"/> and dims the others.</summary>
    public void ChooseStars(int k)
    {
        k = Math.Clamp(k, 1, 5);
        if (view is not null)
            for (int i = 0; i < view.stars.Length; i++)
            {
                if (i < k) view.stars[i]?.Light();
                else view.stars[i]?.Dim();
            }
        if (view?.state is { } state) state.SelectedIndex = 1;
        StarCount = k;
    }

    public void OnCloseClicked()
    {
        if (StarCount > 0) ThankPlayer();
        ctrl?.CloseUI(null);
    }

    public void OnSubmitClicked()
    {
        if (StarCount == 5)
        {
            IsAwaitingStoreReturn = true;
            Channel.Current?.OpenAppInGooglePlay();
            return;
        }
        ThankPlayer();
        ctrl?.CloseUI(null);
    }

    private void OnFocusGained(object? _)
    {
        if (!IsAwaitingStoreReturn) return;
        IsAwaitingStoreReturn = false;
        ThankPlayer();
        ctrl?.CloseUI(null);
    }

    private static void ThankPlayer() => UIMgr.OpenUI<ComToastUICtrl>(LangueUtil.GetText(LangueVOSKey.RatingTipsStars4));
}
