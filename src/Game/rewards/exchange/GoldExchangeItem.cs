using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_gold_exchange": turns the gold of one GoldExchange task into its diamonds. The gold is taken
/// at the click; the diamonds are credited when their flight reaches the window's diamond header.
/// </summary>
public sealed class GoldExchangeItem : UiComponent
{
    public const string URL = "ui://qgl4fgwzraaj2n";

    public UiController? gamePage;
    public UiImage? picture;
    public UiTextField? rewardText;
    public BtnGold? btnGold;
    private ComGiftModel? model;
    private GiftTaskInfo? task;
    private GiftTaskListView? view;

    public GiftTaskInfo? Task => task;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < 5) return;
        gamePage = ControllerCount > 0 ? GetControllerAt(0) : null;
        picture = GetChildAt(2) as UiImage;
        rewardText = GetChildAt(3) as UiTextField;
        btnGold = GetChildAt(4) as BtnGold;
    }

    /// <summary>Without a task the item keeps its designed look and its button does nothing.</summary>
    public void Init(GiftTaskInfo? info, GiftTaskListView? listView)
    {
        model = ModuleMgr.Instance.GetModel<ComGiftModel>();
        task = info;
        view = listView;
        RefreshUI();
        UIUtil.SetButtonsPressScale(this);
        btnGold?.OnClick.SetEx(OnExchangeClick);
    }

    public void RefreshUI()
    {
        if (task is null) return;
        int page = ComGiftModel.GetGamePageIndex(model?.SelectedGameId ?? 0);
        if (gamePage is not null && page < gamePage.PageCount) gamePage.SelectedIndex = page;
        if (btnGold?.gamePage is { } p && page < p.PageCount) p.SelectedIndex = page;
        rewardText?.SetVar("count", UIUtil.FormatDouble(task.rewardQuantity, 0)).FlushVars();
        if (btnGold is not null) btnGold.Title = UIUtil.FormatFloat(task.requiredQuantity, 0);
    }

    public void OnExchangeClick()
    {
        if (task is null) return;
        var player = PlayerData.Instance;
        if (player.GoldCoin < task.requiredQuantity || !player.SpendGold(task.requiredQuantity))
        {
            GiftText.Toast(GiftText.Get("Not enough coins"));
            return;
        }
        double reward = task.rewardQuantity;
        var target = view?.diamondHeader?.GetChild("graph_effect");
        if (picture is null || target is null)
        {
            player.AddDiamonds(reward);
            return;
        }
        var fly = UIUtil.FlySingleCurrency(UIUtil.GetRootPosition(picture), UIUtil.GetRootPosition(target), RewardType.Diamond,
            () => PlayerData.Instance.AddDiamonds(reward), UILayer.Highest);
        // No flight object means no landing: the paid gold's diamonds are credited at once.
        if (fly is null) player.AddDiamonds(reward);
    }
}
