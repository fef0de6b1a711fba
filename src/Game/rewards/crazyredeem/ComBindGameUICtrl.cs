using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens and closes <see cref="ComBindGameUI"/>. While the exchange is open, the novice reward was taken and no
/// partner game is bound, it opens the partner-game window at game start and whenever another window closes.
/// </summary>
public sealed class ComBindGameUICtrl : GiftUICtrlBase<ComBindGameUI>
{
    private readonly Action<object?> onUIClosed, onQuit;
    private bool quitting;

    public ComBindGameUICtrl()
    {
        // Its own window closing never brings it back, however it was closed; nor does anything once the
        // application quits, so closing every window cannot turn into an endless reopening.
        onUIClosed = arg =>
        {
            if (!quitting && arg is not ComBindGameUI) TryAutoOpen();
        };
        onQuit = _ => quitting = true;
    }

    protected override ComBindGameUI CreateUI() => new(this);

    protected override void AddListener()
    {
        Listen(AppDispatcher.Instance, AppMsg.UIDestroyed, onUIClosed);
        Listen(AppDispatcher.Instance, AppMsg.ApplicationQuit, onQuit);
    }

    protected override void OnGameStart()
    {
        base.OnGameStart();
        TryAutoOpen();
    }

    public void TryAutoOpen()
    {
        if (quitting || OCApplication.IsAppQuit || !ComGiftModel.IsProgrammeOpen()) return;
        if (!PrefsUtil.GetBool(PrefsKey.Player_isGetNoviceReward, false)) return;
        var model = ModuleMgr.Instance.GetModel<ComGiftModel>();
        if (model is null || model.HasCrazyBindGame) return;
        OpenUI(null);
    }
}
