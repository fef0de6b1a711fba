using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>The novice reward: greets a new player with the "Global" novice diamonds, paid when their flight ends.</summary>
[UIView("G012_beginnerguide", "com_novicereward", UILayer.Popup, OpenAnim = true, CloseAnim = true, Mask = true)]
public sealed class ComNoviceRewardUI : BaseUI<ComNoviceRewardUICtrl, NoviceRewardView>
{
    public const string RewardTakenKey = "Player_isGetNoviceReward";

    private bool collected;

    public ComNoviceRewardUI(ComNoviceRewardUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind(NoviceRewardView view)
    {
        // The claim is the only way on: the partner-game window and the game guide wait for it.
        view.btnClaim?.OnClick.SetEx(Collect);
    }

    protected override void OnOpen(object? args)
    {
        CountText.Set(view?.amount, GlobalVOStatic.newPlayerReward.ToString(System.Globalization.CultureInfo.CurrentCulture));
    }

    /// <summary>Starts the diamonds' flight, marks the reward taken and closes; the diamonds are credited at the flight's end.</summary>
    public void Collect()
    {
        if (collected || IsClose) return;
        collected = true;
        int reward = GlobalVOStatic.newPlayerReward;
        RewardFlight.FlyToMain(RewardType.Diamond, () => RewardCredit.Pay(RewardType.Diamond, reward));
        AnalyticsEvents.TrackGuideStep1_1();
        PrefsUtil.SetBool(RewardTakenKey, true);
        ctrl?.CloseUI(null);
    }
}
