using OrbitCore;

namespace ProjectApp;

/// <summary>The order window: every submitted task, newest submission first.</summary>
public sealed class ComGiftOrderUI : BaseUI
{
    private readonly ComGiftOrderUICtrl? ctrl;
    private ComGiftModel? model;
    private ComOrder? view;

    public ComGiftOrderUI(ComGiftOrderUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComGiftOrderUICtrl? Ctrl => ctrl;
    public ComOrder? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = ComGiftModel.PackageName;
        config.assetName = "com_order";
        config.uiLayer = UILayer.Popup;
        config.isOpenAnim = true;
        config.isCloseAnim = true;
        config.isMask = true;
    }

    protected override void OnInit() => model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;

    protected override void OnBind()
    {
        view = uiComponent as ComOrder;
        if (view is null)
        {
            LogUtil.LogError("[ComGiftOrderUI]com_order is not bound to ComOrder.");
            return;
        }
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
    }

    protected override void OnBeforeOpen(object? args)
    {
        var list = view?.orderList;
        if (list is null || model is null) return;
        var orders = model.GetGiftOrderList();
        foreach (var task in orders)
            if (list.AddItemFromPool(GiftOrderItem.URL) is GiftOrderItem row) row.Init(model, task);
        if (view?.empty is { } empty) empty.Visible = orders.Count == 0;
    }
}
