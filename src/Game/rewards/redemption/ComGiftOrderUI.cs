/*
 * Fills a popup with one pooled row per submitted gift task before it opens. OnInit fetches the
 * shared gift model, and OnBeforeOpen asks it for the orders and hands each one to a
 * GiftOrderItem.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The order window: every submitted task, newest submission first.</summary>
[UIView(ComGiftModel.PackageName, "com_order", UILayer.Popup, OpenAnim = true, CloseAnim = true, Mask = true)]
public sealed class ComGiftOrderUI : BaseUI<ComGiftOrderUICtrl, ComOrder>
{
    private ComGiftModel? model;

    public ComGiftOrderUI(ComGiftOrderUICtrl? ctrl) : base(ctrl) { }

    protected override void OnInit() => model = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;

    protected override void OnBind(ComOrder view)
    {
        view.closeButton?.OnClick.SetEx(() => ctrl?.CloseUI(null));
    }

    protected override void OnBeforeOpen(object? args)
    {
        var list = view?.orderList;
        if (list is null || model is null) return;
        var orders = model.GetGiftOrderList();
        foreach (var task in orders)
            if (list.AddItemFromPool(GiftOrderItem.URL) is GiftOrderItem row) row.Init(model, task);
        // The placeholder shows only for zero orders; without a list or model the return above
        // leaves it untouched.
        if (view?.empty is { } empty) empty.Visible = orders.Count == 0;
    }
}
