using OrbitCore;

namespace ProjectApp;

/// <summary>The one step that waits for the new player's first merge on the board.</summary>
public sealed class GameGuide : NewbieGuide
{
    public const string SaveKeyName = GameModel.GameGuideStepKey;
    public const string NoviceRewardKey = "Player_isGetNoviceReward";

    public GameGuide(IGuideGiftState? giftState) : base(SaveKeyName, giftState)
    {
        steps.Add(new NoviceRewardGuideStep(this));
    }

    /// <summary>
    /// With the gift switch off at once; with it on once the novice reward is taken, a crazy-redeem game is bound
    /// and its offer is over or has been shown in this run.
    /// </summary>
    public override bool CanStart()
    {
        if (!CommonGlobal.Instance.IsOpenExchange()) return true;
        return PrefsUtil.GetBool(NoviceRewardKey, false)
            && giftState is { HasCrazyBindGame: true } gift
            && (!gift.IsCrazyRedeemActive || gift.CrazyRedeemShown);
    }
}
