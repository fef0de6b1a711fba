using OrbitCore;

namespace ProjectApp;

/// <summary>Opens <see cref="ComNoviceRewardUI"/> at once; at game start it greets a new player once.</summary>
public sealed class ComNoviceRewardUICtrl : SingleViewUICtrl<ComNoviceRewardUI>
{
    protected override ComNoviceRewardUI CreateUI() => new(this);

    /// <summary>The gift switch is on, the game guide is not done and the reward was never taken.</summary>
    public static bool ShouldGreet() =>
        CommonGlobal.Instance.IsOpenExchange() && !GameModel.IsGameGuideDone && !PrefsUtil.GetBool(ComNoviceRewardUI.RewardTakenKey, false);

    protected override void OnGameStart()
    {
        base.OnGameStart();
        if (ShouldGreet()) OpenUI(null);
    }
}
