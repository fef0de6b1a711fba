using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The partner-game window: one item per gift game, one always selected (the bound game when it is still a
/// gift game, else the first). Confirming binds the selection; the first choice opens the crazy redeem.
/// </summary>
[UIView(ComGiftModel.PackageName, "com_bind_game", UILayer.Popup)]
public sealed class ComBindGameUI : BaseUI<ComBindGameUICtrl, ComBindGame>
{
    private ComGiftModel? model;
    private readonly List<ComBindgameItem> items = new();
    private float listHeight;

    public ComBindGameUI(ComBindGameUICtrl? ctrl) : base(ctrl) { }

    public IReadOnlyList<ComBindgameItem> Items => items;
    public int SelectedGameId { get; set; }

    protected override void OnInit()
    {
        model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;
        _ = moduleMgr?.GetModel("ComBindGameModel");
    }

    protected override void OnBind(ComBindGame view)
    {
        listHeight = view.gameList?.Height ?? 0;
        view.confirmButton?.OnClick.SetEx(OnConfirmClick);
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? args) => RefreshUI();

    protected override void OnClose()
    {
        foreach (var item in items) item.OnClick.Clear();
        items.Clear();
    }

    public void RefreshUI()
    {
        if (model is null || view is null) return;
        if (view.page is { } page) page.SelectedIndex = model.HasCrazyBindGame ? 1 : 0;
        var list = view.gameList;
        items.Clear();
        if (list is not null)
        {
            GiftWindowLists.DisposeAll(list);
            foreach (var game in model.Games)
            {
                if (list.AddItemFromPool(ComBindgameItem.URL) is not ComBindgameItem item) continue;
                int id = game.id;
                item.Data = id;
                if (item.icon is not null) item.icon.Url = UIHelper.GetItemURL(ComGiftModel.PackageName, game.gameIcon);
                if (item.nameText is not null) item.nameText.Text = game.gameName;
                item.OnClick.Set(() => Select(id));
                items.Add(item);
            }
            // The panel and its button follow the list (package relations): it is as tall as its games, up to its design height.
            list.ResizeToFit();
            if (list.Height > listHeight) list.SetSize(list.Width, listHeight);
        }
        var chosen = items.FirstOrDefault(i => model.HasCrazyBindGame && i.GameId == model.crazyBindGameId) ?? items.FirstOrDefault();
        if (chosen is not null) chosen.OnClick.Call();
        else LogUtil.LogError("[ComBindGameUI]There is no gift game to choose.");
    }

    public void Select(int gameId)
    {
        if (gameId == SelectedGameId) return;
        SelectedGameId = gameId;
        foreach (var item in items)
            if (item.page is { } p) p.SelectedIndex = item.GameId == gameId ? 1 : 0;
    }

    /// <summary>Binds the selection; without a selectable game it only closes.</summary>
    public void OnConfirmClick()
    {
        if (model is null) return;
        int previous = model.crazyBindGameId;
        bool chosen = SelectedGameId > 0 && model.GetGiftGame(SelectedGameId) is not null;
        if (chosen) model.SetCrazyBindGameId(SelectedGameId);
        ctrl?.CloseUI(null);
        if (!chosen || previous > 0) return;
        AnalyticsEvents.TrackGuideStep2_1();
        UIMgr.OpenUI<ComCrazyRedeemUICtrl>(null);
    }
}
