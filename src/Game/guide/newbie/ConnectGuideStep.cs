using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The connect exercise: the player joins five "2" tiles in a row. Every other release resets the 5 by 1 practice
/// board once its settlement has played; a chain of exactly five pays the exercise's gold and score and moves
/// the guide on. No guide lists it; a guide that wants the exercise schedules it.
/// </summary>
public sealed class ConnectGuideStep : GuideStep
{
    public const int ChainLength = 5;
    public const int Score = 9;
    public const float ResetDelayPerTile = 0.2f;
    public const float ResetDelay = 0.3f;
    public const float GoldDelay = 0.5f;
    public const float FinishDelay = 1f;

    private readonly ChainListener chains;
    private TimerTask? resetTask;

    public ConnectGuideStep(NewbieGuide guide) : base(guide, 5) => chains = new ChainListener(OnConnectStart, OnConnectEnd);

    public override bool PausesGame() => false;

    public override void BindView(ComBeginnerGuide overlay)
    {
        base.BindView(overlay);
        chains.Listen(true);
        UIMgr.Existing?.SetGObjectUILayer(UILayer.Top, overlay);
    }

    public override void SaveProgress() => PrefsUtil.SetInt(GameGuide.SaveKeyName, guide.stepIndex);

    /// <summary>Waiting, drawing or succeeded (listeners off, the finish pending).</summary>
    public bool IsListening => chains.IsOn;

    public void OnConnectStart()
    {
        // A new chain cancels a pending reset, so the board does not change under the finger.
        CancelReset();
        view?.game1?.HideHint();
    }

    public void OnConnectEnd(int length)
    {
        CancelReset();
        var timer = TimerUtil.GetTimer();
        if (length != ChainLength)
        {
            float delay = length * ResetDelayPerTile + ResetDelay;
            if (timer is null) ResetBoard();
            else resetTask = timer.AddTimer(delay, _ => { resetTask = null; ResetBoard(); });
            return;
        }
        chains.Listen(false);
        if (view is { IsDisposed: false } v) UIMgr.Existing?.ResetGObjectUILayer(v);
        var grid = GridMgr.Instance;
        void PayGold() => ModuleMgr.Instance.GetModel<GameModel>()?.SendMergeGold(grid.GetMergedTilePos(), ChainLength);
        void Finish()
        {
            PlayerData.Instance.AddScore(Score);
            guide.FinishStep(this);
        }
        if (timer is null)
        {
            PayGold();
            Finish();
            return;
        }
        timer.AddTimer(GoldDelay, _ => PayGold());
        timer.AddTimer(FinishDelay, _ => Finish());
    }

    private void ResetBoard()
    {
        if (!chains.IsOn) return;
        view?.game1?.LoopHint();
        GridMgr.Instance.ShowGuideBoard5x1();
    }

    private void CancelReset()
    {
        if (resetTask is null) return;
        resetTask.Kill(false);
        resetTask = null;
    }

    /// <summary>The practice board is never stored; the player's own board comes back when the exercise ends.</summary>
    public override void OnFinished()
    {
        var grid = GridMgr.Instance;
        if (grid.Model is not { IsGuideBoard: true } model) return;
        model.InitGrid();
        grid.BuildViews();
    }
}
