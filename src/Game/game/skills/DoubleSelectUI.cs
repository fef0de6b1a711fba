using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The Double pick window: the board's tiles at their places; the highest tile cannot be picked, any other
/// posts <c>GameMsg.DoubleTilePicked</c> with its cell and closes the window.
/// </summary>
[UIView(TileArt.PackageName, "com_doubleselect", UILayer.Popup, Mask = true)]
public sealed class DoubleSelectUI : BaseUI<DoubleSelectUICtrl, ComDoubleSelect>
{
    private readonly List<ComGridDouble> items = new(25);
    private GameModel? gameModel;

    public DoubleSelectUI(DoubleSelectUICtrl? ctrl) : base(ctrl) { }

    public IReadOnlyList<ComGridDouble> Items => items;

    protected override void OnInit()
    {
        items.Clear();
        gameModel = ModuleMgr.Instance.GetModel<GameModel>();
    }

    protected override void OnBind(ComDoubleSelect view) => Bind(view);

    /// <summary>Takes the popup's board container and binds the close button; a drawn popup is bound here too.</summary>
    public void Bind(ComDoubleSelect view)
    {
        this.view = view;
        view.Bind();
        gameModel ??= ModuleMgr.Instance.GetModel<GameModel>();
        view.closeButton?.OnClick.Set(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? args) => RefreshUI();

    protected override void OnClose() => ReleaseItems();

    /// <summary>One item per cell at the board's place; the highest tiles greyed and not touchable.</summary>
    public void RefreshUI()
    {
        ReleaseItems();
        var model = gameModel;
        var layer = view?.board?.tileLayer;
        if (model is null || layer is null) return;
        var pool = UiObjectPoolMgr.Instance;
        pool.SetFallback(ComGridDouble.URL, ComGridDouble.CreateInstance);
        var mgr = GridMgr.Instance;
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < model.height; y++)
            {
                var cell = new GridPos(x, y);
                var item = pool.GetObject<ComGridDouble>(ComGridDouble.URL);
                if (item is null) continue;
                int power = model.GetPower(cell);
                bool isMax = power == model.maxPower;
                item.Show(power, model.GetIconUrl(power), GameModel.IconNumber(power, model.maxPower), isMax);
                layer.AddChild(item);
                item.Position = mgr.GridToLocalPos(cell);
                item.OnClick.Set(() =>
                {
                    GameDispatcher.Instance.Dispatch(GameMsg.DoubleTilePicked, cell);
                    ctrl?.CloseUI(null);
                });
                items.Add(item);
            }
    }

    /// <summary>Every item back to the pool.</summary>
    public void ReleaseItems()
    {
        var pool = UiObjectPoolMgr.Instance;
        foreach (var item in items)
        {
            item.OnClick.Clear();
            pool.ReturnObject(item);
        }
        items.Clear();
    }
}
