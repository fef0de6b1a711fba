using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>The novice reward: greets a new player with the "Global" novice diamonds, paid when their flight ends.</summary>
public sealed class ComNoviceRewardUI : BaseUI
{
    public const string RewardTakenKey = "Player_isGetNoviceReward";

    private readonly ComNoviceRewardUICtrl? ctrl;
    private NoviceRewardView? view;
    private bool collected;

    public ComNoviceRewardUI(ComNoviceRewardUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComNoviceRewardUICtrl? Ctrl => ctrl;
    public NoviceRewardView? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G012_beginnerguide";
        config.assetName = "com_novicereward";
        config.uiLayer = UILayer.Popup;
        config.isOpenAnim = true;
        config.isCloseAnim = true;
        config.isMask = true;
    }

    protected override void OnBind()
    {
        view = uiComponent as NoviceRewardView;
        if (view is null)
        {
            LogUtil.LogError("[ComNoviceRewardUI]The window component is not a NoviceRewardView.");
            return;
        }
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
