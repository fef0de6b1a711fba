using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The task-list window: a tab per gift game, one row per task of the selected game, the gold exchange strip
/// at the end and the gold and diamond headers. Opened with a gift game id, or none for the first game.
/// The gift guide points at its game tabs, its task rows and its close button.
/// </summary>
[UIView(ComGiftModel.PackageName, "com_tasklist", UILayer.Popup)]
public sealed class ComGiftUI : BaseUI<ComGiftUICtrl, GiftTaskListView>, IGiftGuideWindow
{
    private ComGiftModel? model;
    private readonly List<GiftTaskItem> rows = new();
    private GoldExchangeGroup? exchanges;
    private readonly Action<object?> onGold, onDiamonds, onSelected;

    public ComGiftUI(ComGiftUICtrl? ctrl) : base(ctrl)
    {
        onGold = _ => RefreshGoldTitle();
        onDiamonds = _ => RefreshDiamondTitle();
        onSelected = _ => RefreshTaskList();
    }

    public IReadOnlyList<GiftTaskItem> Rows => rows;
    public GoldExchangeGroup? Exchanges => exchanges;

    public UiList? GameList => view?.tabList;
    public UiList? TaskList => view?.taskList;
    public UiButton? CloseButton => view?.closeButton;

    protected override void OnInit() => model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;

    protected override void OnBind(GiftTaskListView view)
    {
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
        view.ordersButton?.OnClick.SetEx(() => UIMgr.OpenUI<ComGiftOrderUICtrl>(null));
    }

    protected override void OnBeforeOpen(object? args) => RefreshUI(args is int id ? id : 0);

    protected override void OnOpen(object? args)
    {
        GiftsSwitchCtrl.Instance?.TrackHomepage();
        RefreshDiamondTitle();
        RefreshGoldTitle();
    }

    protected override void OnClose() => ClearRows();

    protected override void AddListener()
    {
        Listen(modelDispatcher, ModelMsg.GoldChanged, onGold);
        Listen(modelDispatcher, ModelMsg.DiamondsChanged, onDiamonds);
        Listen(modelDispatcher, ModelMsg.GiftGameSelected, onSelected);
    }

    /// <summary>Selects the game (0: the first gift game), then rebuilds the tabs and the task rows.</summary>
    public void RefreshUI(int gameId)
    {
        if (model is null) return;
        if (gameId == 0 && model.Games.Count > 0) gameId = model.Games[0].id;
        model.SetSelectedGameId(gameId);
        RefreshGameTabs();
        RefreshTaskList();
    }

    public void RefreshGameTabs()
    {
        var list = view?.tabList;
        if (list is null || model is null) return;
        GiftWindowLists.DisposeAll(list);
        int selected = -1;
        foreach (var game in model.Games)
        {
            if (list.AddItemFromPool(GiftGameItem.URL) is not GiftGameItem item) continue;
            item.Init(game);
            if (game.id == model.SelectedGameId) selected = list.ChildCount - 1;
        }
        if (selected >= 0) list.ScrollToView(selected);
    }

    /// <summary>One row per task of the selected game, then the exchange strip; no earlier row survives.</summary>
    public void RefreshTaskList()
    {
        var list = view?.taskList;
        if (list is null || model is null) return;
        int gameId = model.SelectedGameId;
        var tasks = model.GetTasksByGame(gameId);
        if (view?.gamePage is { } page && ComGiftModel.GetGamePageIndex(gameId) < page.PageCount)
            page.SelectedIndex = ComGiftModel.GetGamePageIndex(gameId);
        ClearRows();
        list.ScrollPane?.ScrollTop();
        foreach (var task in tasks)
        {
            if (list.AddItemFromPool(GiftTaskItem.URL) is not GiftTaskItem row) continue;
            row.Init(model, task);
            rows.Add(row);
        }
        exchanges = list.AddItemFromPool(GoldExchangeGroup.URL) as GoldExchangeGroup;
        exchanges?.Init(model.GetGoldExchangeTasks(), view);
    }

    private void ClearRows()
    {
        foreach (var row in rows) row.Release();
        rows.Clear();
        exchanges = null;
        if (view?.taskList is { } list) GiftWindowLists.DisposeAll(list);
    }

    public void RefreshDiamondTitle()
    {
        if (view?.diamondHeader?.GetChild("title") is not UiTextField t) return;
        t.Text = UIUtil.FormatDouble(PlayerData.Instance.GetDiamonds(), DiamondRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0);
    }

    public void RefreshGoldTitle()
    {
        if (view?.goldHeader?.GetChild("title") is not UiTextField t) return;
        t.Text = UIUtil.FormatFloat(PlayerData.Instance.GoldCoin, GoldRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0);
    }
}
