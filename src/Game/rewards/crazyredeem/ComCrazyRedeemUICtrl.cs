using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Opens and closes <see cref="ComCrazyRedeemUI"/>. The offer opens by itself at most once per run: at game
/// start or when the first window closes while it is active and has not been shown.
/// </summary>
public sealed class ComCrazyRedeemUICtrl : GiftUICtrlBase<ComCrazyRedeemUI>
{
    private readonly Action<object?> onUIClosed;
    private bool listening;

    public ComCrazyRedeemUICtrl()
    {
        onUIClosed = arg =>
        {
            if (arg is not ComCrazyRedeemUI) TryAutoOpen();
        };
    }

    protected override ComCrazyRedeemUI CreateUI() => new(this);

    protected override void AddListener()
    {
        AppDispatcher.Instance.AddListener(AppMsg.UIDestroyed, onUIClosed);
        listening = true;
    }

    protected override void RemoveListener() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        AppDispatcher.Instance.RemoveListener(AppMsg.UIDestroyed, onUIClosed);
        listening = false;
    }

    protected override void OnGameStart()
    {
        base.OnGameStart();
        TryAutoOpen();
    }

    public void TryAutoOpen()
    {
        if (OCApplication.IsAppQuit || !ComGiftModel.IsProgrammeOpen()) return;
        var model = ModuleMgr.Instance.GetModel<ComGiftModel>();
        if (model is null || !model.IsCrazyRedeemActive || model.crazyRedeemShown) return;
        OpenUI(null);
        StopListening();
    }
}
