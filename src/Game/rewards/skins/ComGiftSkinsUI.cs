/*
 * Shows skin collection progress per game, driven by the selected game id that lives in
 * ComGiftModel rather than in this window. RefreshUI picks the first game, rebuilds the tabs and
 * then the fragment rows; later GiftGameSelected messages rebuild the rows alone. OnOpen writes
 * the gold and diamond balances, and OnClose empties both lists.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The skin window: a tab per gift game with skins and, for the selected one, every skin with its fragments.</summary>
[UIView(ComGiftModel.PackageName, "com_skins", UILayer.Popup)]
public sealed class ComGiftSkinsUI : BaseUI<ComGiftSkinsUICtrl, ComSkins>
{
    private ComGiftModel? model;
    private readonly Action<object?> onSelected;

    public ComGiftSkinsUI(ComGiftSkinsUICtrl? ctrl) : base(ctrl)
    {
        onSelected = _ => RefreshFragmentList();
    }

    protected override void OnInit() => model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;

    protected override void OnBind(ComSkins view)
    {
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
        view.ordersButton?.OnClick.SetEx(() => UIMgr.OpenUI<ComGiftOrderUICtrl>(null));
    }

    protected override void OnBeforeOpen(object? args) => RefreshUI();

    protected override void OnOpen(object? args)
    {
        // Without a current reward entry the balance is formatted with precision 0; the diamond
        // header follows the same rule.
        if (view?.goldHeader?.GetChild("title") is UiTextField gold)
            gold.Text = UIUtil.FormatFloat(PlayerData.Instance.GoldCoin, GoldRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0);
        if (view?.diamondHeader?.GetChild("title") is UiTextField diamond)
            diamond.Text = UIUtil.FormatDouble(PlayerData.Instance.GetDiamonds(), DiamondRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0);
    }

    protected override void OnClose()
    {
        foreach (var list in new[] { view?.tabList, view?.fragmentList })
            if (list is not null) GiftWindowLists.DisposeAll(list);
    }

    protected override void AddListener() => Listen(modelDispatcher, ModelMsg.GiftGameSelected, onSelected);

    public void RefreshUI()
    {
        if (model is null) return;
        var games = model.GetSkinGames();
        // The selection must be set before RefreshFragmentList runs, since that method reads it
        // back from the model; 0 stands for no game with skins.
        model.SetSelectedGameId(games.Count > 0 ? games[0].id : 0);
        if (view?.tabList is { } tabs)
        {
            GiftWindowLists.DisposeAll(tabs);
            foreach (var game in games)
                if (tabs.AddItemFromPool(GiftGameItem.URL) is GiftGameItem item) item.Init(game);
        }
        RefreshFragmentList();
    }

    public void RefreshFragmentList()
    {
        var list = view?.fragmentList;
        if (list is null || model is null) return;
        int gameId = model.SelectedGameId;
        // The page changes only if its index exists: with three pages, index 2 is selected while
        // index 3 leaves the current page showing.
        if (view?.gamePage is { } page && ComGiftModel.GetGamePageIndex(gameId) < page.PageCount)
            page.SelectedIndex = ComGiftModel.GetGamePageIndex(gameId);
        // Old rows go first, because this method runs again on each selection and would otherwise
        // append to the previous game's skins.
        GiftWindowLists.DisposeAll(list);
        list.ScrollPane?.ScrollTop();
        foreach (var puzzle in model.GetPuzzlesByGame(gameId))
            if (list.AddItemFromPool(FragmentCollectionItem.URL) is FragmentCollectionItem row) row.Init(model, puzzle);
    }
}
