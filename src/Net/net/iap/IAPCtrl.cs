/*
 * Carries a purchase from the goods list to the server's confirmation. A goods-list reply fills
 * the product lists and the maps from product to goods id, loads stored receipts and queries
 * billing. A buy call then sends an order, the order reply launches the store's billing flow, and
 * the store's purchase is sent to the server as a receipt. The callback reply to that receipt only
 * ends the loading overlay and logs; a separate server push ships the item or replaces the
 * subscription state. Buying needs the goods list first, because the id maps are empty until it
 * arrives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using OrbitCore.Data;

namespace OrbitCore;

/// <summary>
/// In-app purchases and subscriptions between the server (goods, verification), the store's billing (through
/// the bridge) and the game. A store purchase stays unchecked, in the preferences, until the server confirms
/// it; the confirmed item is announced once and acknowledged. Subscription purchases wait in a pending map,
/// at most one per product, and are verified again when their history entry expires.
/// </summary>
public sealed class IAPCtrl : BaseCtrl
{
    public const string UncheckedPrefKey = "IAPCtrl_uncheckedSdkGoodOrderDict";
    public const string ShippedPrefKey = "IAPCtrl_shippedIapGoodOrders";
    public const string Tag = "[IAPCtrl] ";
    public const string UnreadableSuffix = "_unreadable";

    /// <summary>
    /// The constructor uses the same eight names as keys of serverHandlers. The two lists are
    /// written separately, so a new message must be added to both to keep them equal.
    /// </summary>
    public static readonly string[] ServerMessages =
    {
        "S2C_goodsList", "S2C_iapOrder", "S2C_iapCallback", "S2C_iapNotifyAck",
        "S2C_subscribeOrder", "S2C_subscribeCallback", "S2C_InvokeIAP", "S2C_InvokeSubscribe",
    };

    /// <summary>
    /// Maps the store product id to the server's goods id. Order treats 0 as unknown.
    /// </summary>
    private readonly Dictionary<string, int> iapGoodsIds = new();
    private readonly Dictionary<string, int> subscribeGoodsIds = new();
    /// <summary>
    /// Keyed by the purchase token inside the receipt's JSON; the push that confirms an order
    /// removes its entry by the same token.
    /// </summary>
    private readonly Dictionary<string, IapPurchaseData> uncheckedReceipts = new();
    /// <summary>
    /// Order ids already announced, mirrored to the preferences so that a repeated push is
    /// recognised after a restart.
    /// </summary>
    private readonly List<string> shipped = new();
    /// <summary>
    /// A null value means verification was requested and no history entry has been assigned yet;
    /// otherwise the value is the entry whose expiry is watched.
    /// </summary>
    private readonly Dictionary<PurchaseData, History_goods_subscribe?> pendingSubscribes = new();
    private readonly List<PurchaseData> expiredList = new();
    private readonly Dictionary<string, Action<BaseS2CJsonProto>> serverHandlers = new();
    /// <summary>
    /// Set at the first load attempt whatever its outcome, so stored receipts are merged at most
    /// once per instance.
    /// </summary>
    private bool uncheckedLoaded;
    private bool shippedLoaded;

    public bool isExpiryCheckOn = true;

    public static IAPCtrl? Instance { get => RunSlot<IAPCtrl>.Get(); private set => RunSlot<IAPCtrl>.Set(value); }

    /// <summary>
    /// Order sets this and OnOrderReply passes it to the billing flow; the product is not read from
    /// the reply.
    /// </summary>
    public string? CurrentProductId { get; private set; }
    public ProductDetailsData? ProductDetails { get; private set; }
    public SubscribeIAPItem? SubscribeInfo { get; private set; }
    public IReadOnlyDictionary<string, IapPurchaseData> UncheckedPurchases => uncheckedReceipts;
    public IReadOnlyDictionary<PurchaseData, History_goods_subscribe?> PendingSubscribes => pendingSubscribes;

    /// <summary>
    /// Each handler is wrapped once and stored, so the dispatcher listeners and HandleServerMessage
    /// run the same guarded delegate.
    /// </summary>
    public IAPCtrl()
    {
        serverHandlers["S2C_goodsList"] = Guard(OnS2C_goodsList);
        serverHandlers["S2C_iapOrder"] = Guard(OnS2C_IapOrder);
        serverHandlers["S2C_iapCallback"] = Guard(OnS2C_iapCallback);
        serverHandlers["S2C_iapNotifyAck"] = Guard(OnS2C_notifyAck);
        serverHandlers["S2C_subscribeOrder"] = Guard(OnSubscribeOrder);
        serverHandlers["S2C_subscribeCallback"] = Guard(OnS2C_subscribeCallback);
        serverHandlers["S2C_InvokeIAP"] = Guard(OnS2C_IAP);
        serverHandlers["S2C_InvokeSubscribe"] = Guard(OnSubscribe);
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        // Clears the slot only while it still holds this instance, so disposing an older
        // controller leaves a newer one registered.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.GameStart, OnGoodsListTrigger);
        Listen(ctrlDispatcher, CtrlMsg.Relogin, OnGoodsListTrigger);
        Listen(ctrlDispatcher, CtrlMsg.ServerTimeUpdated, OnServerTimeUpdated);
        var d = ChannelDispatcher.Instance;
        Listen(d, ChannelRawMsg.OnBillingPurchasesResult, OnBillingPurchasesResultMsg);
        Listen(d, ChannelMsg.OnBillingSubscribePurchased, OnBillingSubscribePurchasedMsg);
        Listen(d, ChannelMsg.OnBillingIapPurchased, OnBillingIapPurchasedMsg);
    }

    protected override void AddServerListener()
    {
        foreach (var (type, handler) in serverHandlers) Listen(netDispatcher, type, handler);
    }

    /// <summary>Runs a server reply or push by its type name, as the message dispatcher does.</summary>
    public void HandleServerMessage(string type, BaseS2CJsonProto message)
    {
        // A type name without a handler is ignored.
        if (serverHandlers.TryGetValue(type, out var handler)) handler(message);
    }

    /// <summary>
    /// An exception ends here as a log line and does not reach the caller; whatever the handler
    /// changed before throwing stays changed.
    /// </summary>
    private static Action<BaseS2CJsonProto> Guard(Action<BaseS2CJsonProto> handler) => message =>
    {
        try
        {
            handler(message);
        }
        catch (Exception e)
        {
            LogUtil.LogError(Tag + e.Message);
        }
    };

    private void OnGoodsListTrigger(object? payload) => SendGoodsList();
    private void OnServerTimeUpdated(object? payload) => CheckExpiredSubscriptions();
    private void OnBillingPurchasesResultMsg(object? payload) => OnBillingPurchasesResult(payload is int code ? code : 0);
    /// <summary>
    /// A payload of another type becomes null, which the handler ignores.
    /// </summary>
    private void OnBillingSubscribePurchasedMsg(object? payload) => OnBillingSubscribePurchased(payload as PurchaseData);
    private void OnBillingIapPurchasedMsg(object? payload) => OnBillingIapPurchased(payload as IapPurchaseData);

    // ---- entry points ----

    public bool IsBillingReady() => Channel.Current?.IsBillingInitSuccess() ?? false;

    /// <summary>Orders an in-app product; false when billing is not ready, the product is unknown or the order cannot be sent.</summary>
    public bool BuyIap(string productId)
    {
        if (!IsBillingReady()) return false;
        return Order(productId, GetIapIDByIap(productId), "C2S_iapOrder", "IAPGoods_click");
    }

    /// <summary>
    /// Takes the same path as BuyIap with the subscription ids and request. True means the order
    /// was sent, not that the purchase is complete.
    /// </summary>
    public bool BuySubscribe(string productId)
    {
        if (!IsBillingReady())
        {
            LogUtil.LogError(Tag + "IsBilling Fai");
            return false;
        }
        return Order(productId, GetIapIDBySubscribe(productId), "C2S_subscribeOrder", "IAPSubscribe_click");
    }

    /// <summary>
    /// A goodsId of 0 is the lookups' answer for an unknown product and has been logged there, so
    /// nothing is shown or sent.
    /// </summary>
    private bool Order(string productId, int goodsId, string request, string clickEvent)
    {
        if (goodsId == 0) return false;
        // The overlay and the product id are set before sending, so both are in place when the
        // reply is handled. After a successful send the overlay stays up until a later reply, push
        // or store result hides it.
        AppFacade.ShowGameLoadingUI();
        CurrentProductId = productId;
        if (!Send(request, new Dictionary<string, object?> { ["goods_id"] = goodsId }))
        {
            // A refused order would leave the overlay up with nothing to close it.
            AppFacade.HideGameLoadingUI();
            LogUtil.LogError(Tag + request + " could not be sent.");
            return false;
        }
        ChannelMgr.Instance.LogEvent(clickEvent);
        return true;
    }

    /// <summary>
    /// Returns 0 for a product that no goods list has brought, which makes Order refuse it.
    /// </summary>
    public int GetIapIDByIap(string productId)
    {
        if (iapGoodsIds.TryGetValue(productId, out var id)) return id;
        LogUtil.LogError(Tag + "GetIapIDByIap is error, _productId: " + productId);
        return 0;
    }

    public int GetIapIDBySubscribe(string productId)
    {
        if (subscribeGoodsIds.TryGetValue(productId, out var id)) return id;
        LogUtil.LogError(Tag + "GetIapIDBySubscribe is error, _productId: " + productId);
        return 0;
    }

    public string? GetPrice(string productId) => Channel.Current?.GetBillingProductPrice(productId);

    public string? GetOriginalPrice(string productId) => Channel.Current?.GetBillingProductOriginalPrice(productId);

    /// <summary>
    /// Null until the first goods list is applied. The caller gets the live object, whose lists
    /// grow with later replies.
    /// </summary>
    public ProductDetailsData? GetProductDetails()
    {
        if (ProductDetails is null) LogUtil.LogError(Tag + "productDetailsData is null.");
        return ProductDetails;
    }

    /// <summary>Milliseconds left of the product's subscription; 0 when none.</summary>
    public long GetCurSubscribeTimes(string productId)
    {
        var entry = FindHistory(productId);
        // An expiry of 5000 at server time 3000 gives 2000; at 6000 the difference of -1000 is
        // raised to 0.
        return entry is null ? 0 : Math.Max(0, entry.expire_time - ChannelGameHooks.Current.ServerTimeMs);
    }

    /// <summary>
    /// The comparison is strict: at the exact expiry time the product no longer counts as
    /// subscribed, which agrees with GetCurSubscribeTimes returning 0.
    /// </summary>
    public bool IsSubscribe(string productId) =>
        FindHistory(productId) is { } entry && entry.expire_time > ChannelGameHooks.Current.ServerTimeMs;

    /// <summary>
    /// Gives the first matching entry, or null when no state has been received, the history is
    /// missing or nothing matches. Null elements in the list are skipped.
    /// </summary>
    private History_goods_subscribe? FindHistory(string? productId) =>
        SubscribeInfo?.history_goods?.Find(h => h is not null && h.product_id == productId);

    // ---- goods list ----

    public void SendGoodsList()
    {
        // The request is skipped only when both lists hold products; while either is empty, each
        // game start or relogin asks again.
        if (ProductDetails is { iap_list.Count: > 0, subs_list.Count: > 0 }) return;
        Send("C2S_goodsList", new Dictionary<string, object?> { ["types"] = new[] { "exchange", "iap", "subscribe" } });
    }

    public void OnS2C_goodsList(BaseS2CJsonProto reply)
    {
        if (reply.IsError)
        {
            LogUtil.LogError(reply.ErrorText);
            return;
        }
        var data = Data<GoodsListData>(reply);
        if (data is null)
        {
            LogUtil.LogError(Tag + "S2C_goodsList is null.");
            return;
        }
        ApplyGoodsList(data);
    }

    /// <summary>
    /// Adds to what earlier replies brought and removes nothing. One kind of goods is enough to
    /// continue; with no usable product at all it stops before loading receipts or querying
    /// billing.
    /// </summary>
    public void ApplyGoodsList(GoodsListData data)
    {
        ProductDetails ??= new ProductDetailsData();
        AddGoods(data.subscribe, ProductDetails.subs_list, subscribeGoodsIds);
        AddGoods(data.iap, ProductDetails.iap_list, iapGoodsIds);
        if (iapGoodsIds.Count == 0 && subscribeGoodsIds.Count == 0) return;
        if (ProductDetails.iap_list.Count == 0 && ProductDetails.subs_list.Count == 0) return;
        // Must come before QueryBilling, whose resend walks the receipts in memory; otherwise
        // those stored by an earlier run would be left out.
        LoadUnchecked();
        LoadShipped();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GoodsListReady, ProductDetails);
        QueryBilling();
    }

    private static void AddGoods(List<GoodsEntry>? entries, List<string> products, Dictionary<string, int> ids)
    {
        if (entries is null) return;
        foreach (var entry in entries)
        {
            var product = entry?.extend?.product_id;
            if (string.IsNullOrEmpty(product)) continue;
            if (!products.Contains(product)) products.Add(product);
            // The first id for a product stays. Entries with id 7 and then id 9 for the same
            // product leave one listed product with id 7.
            ids.TryAdd(product, entry!.id);
        }
    }

    public void QueryBilling()
    {
        // Without a current channel both store queries are skipped, but the unchecked receipts are
        // still resent.
        Channel.Current?.QueryBillingProductDetails(ProductDetails);
        Channel.Current?.QueryBillingPurchaseHistory();
        ResendUncheckedPurchases();
    }

    public void ResendUncheckedPurchases()
    {
        // Iterates over a copy, so the dictionary may change during sending. Receipts stay in it
        // until OnS2C_IAP confirms them, so one whose reply was lost is sent again at the next
        // query.
        foreach (var receipt in uncheckedReceipts.Values.ToList()) SendIapCallback(receipt);
    }

    // ---- in-app purchase ----

    public void OnS2C_IapOrder(BaseS2CJsonProto reply) =>
        OnOrderReply(reply, "OnS2C_IapOrder is error, error = ", "iapOrderResp.data is null,");

    public void OnSubscribeOrder(BaseS2CJsonProto reply) =>
        OnOrderReply(reply, "OnSubscribeOrder is error, error = ", "subscribeOrderResp.data is null,");

    /// <summary>
    /// Serves both order replies. Only the presence of "data" is checked, not its content. On
    /// failure the overlay is hidden here, because the billing flow is not launched and no store
    /// result will follow to do it.
    /// </summary>
    private void OnOrderReply(BaseS2CJsonProto reply, string errorText, string noDataText)
    {
        if (reply.IsError)
        {
            AppFacade.HideGameLoadingUI();
            LogUtil.LogError(Tag + errorText + reply.ErrorText);
            return;
        }
        if (DataNode(reply) is null)
        {
            AppFacade.HideGameLoadingUI();
            LogUtil.LogError(Tag + noDataText);
            return;
        }
        Channel.Current?.LaunchBillingFlow(CurrentProductId);
    }

    public void OnBillingPurchasesResult(int code)
    {
        // Code 0 keeps the overlay up, since the receipt still has to be verified; the callback
        // reply or the push hides it later.
        if (code != 0) AppFacade.HideGameLoadingUI();
    }

    /// <summary>A store receipt: kept as unchecked under its purchase token (when it has one), then sent for verification.</summary>
    public void OnBillingIapPurchased(IapPurchaseData? receipt)
    {
        UserSessionCtrl.Instance?.AddEvent("palvenor_iap_game_verify_start");
        if (receipt is null) return;
        var token = PurchaseToken(receipt.purchaseData);
        // The receipt is saved before it is sent, so it outlasts a failed send or a restart.
        // Without a token it could not be matched to the confirming push, so it is sent but not
        // kept.
        if (token is not null)
        {
            LoadUnchecked();
            uncheckedReceipts[token] = receipt;
            SaveUnchecked();
        }
        SendIapCallback(receipt);
    }

    public void SendIapCallback(IapPurchaseData? receipt)
    {
        if (receipt is null) return;
        Send("C2S_iapCallback", new Dictionary<string, object?> { ["receipt"] = receipt });
    }

    /// <summary>
    /// Even a successful reply leaves the unchecked receipt in place; only the confirming push in
    /// OnS2C_IAP removes it.
    /// </summary>
    public void OnS2C_iapCallback(BaseS2CJsonProto reply)
    {
        AppFacade.HideGameLoadingUI();
        if (!reply.IsError)
        {
            UserSessionCtrl.Instance?.AddEvent("palvenor_iap_game_verify_respond_ok");
            return;
        }
        ChannelMgr.Instance.LogEvent("IAPSubscribe_err");
        LogUtil.LogError(Tag + reply.ErrorText);
    }

    /// <summary>The server's push of a verified order; status 1 ships it.</summary>
    public void OnS2C_IAP(BaseS2CJsonProto push)
    {
        if (!string.IsNullOrEmpty(push.err))
        {
            LogUtil.LogError(Tag + "OnS2C_IAP is error, error = " + push.err);
            return;
        }
        var node = DataNode(push);
        if (node is null)
        {
            LogUtil.LogError(Tag + "iapOrderResp.data is null,");
            return;
        }
        var item = ReadNode<IAPItem>(node);
        if (item is null)
        {
            LogUtil.LogError(Tag + "iapItem is null.");
            return;
        }
        // These statuses end quietly before the receipt check, so a missing receipt is logged only
        // for other values. Of those, only 1 goes on to ship.
        if (item.status is 0 or 2 or 3) return;
        if (item.goods?.receipt is null)
        {
            LogUtil.LogError(Tag + "iapItem is null or iapItem.goods is null or iapItem.goods.receipt is null.");
            return;
        }
        if (item.status != 1) return;
        // The token lies two levels down: goods.receipt is a record or text holding one, and its
        // purchaseData is again JSON text with purchaseToken inside.
        var receipt = ReadNode<IapPurchaseData>(item.goods.receipt);
        if (receipt is null)
        {
            LogUtil.LogError(Tag + "_iapPurchaseData is null.");
            return;
        }
        if (receipt.purchaseData is null)
        {
            LogUtil.LogError(Tag + "_iapPurchaseData.purchaseData is null.");
            return;
        }
        var obj = ParseObject(receipt.purchaseData);
        if (obj is null)
        {
            LogUtil.LogError(Tag + "jObject is null.");
            return;
        }
        if (TokenOf(obj) is not { } token)
        {
            LogUtil.LogError(Tag + "jObject.purchaseToken is null.");
            return;
        }
        // Loading first lets a token stored by an earlier run be found; otherwise the removal
        // would miss it and a later load would bring the receipt back.
        LoadUnchecked();
        if (uncheckedReceipts.Remove(token)) SaveUnchecked();
        // Delivery does not depend on the removal: a confirmed order whose token was not among the
        // unchecked receipts is delivered too.
        DeliverIapItem(item);
    }

    public void DeliverIapItem(IAPItem item)
    {
        AppFacade.HideGameLoadingUI();
        // The test is case-sensitive: "iap_gold" passes, while "IAP_gold" gets neither an
        // announcement nor an acknowledgement.
        if (item.goods?.product_id is not { } product || !product.StartsWith("iap_", StringComparison.Ordinal)) return;
        if (string.IsNullOrEmpty(item.goods.order_id))
        {
            // Without an order id a repeated push could not be told apart; leave it unacknowledged for the server.
            LogUtil.LogError(Tag + "iapItem.goods.order_id is null.");
            return;
        }
        MarkShipped(item);
        // Sent for a repeated order as well, since MarkShipped merely returns for one; this covers
        // an earlier acknowledgement that did not arrive.
        SendIapNotifyAck(item);
    }

    /// <summary>Announces an order once; a repeated order id is not announced again.</summary>
    public void MarkShipped(IAPItem item)
    {
        var order = item.goods?.order_id;
        if (order is null) return;
        // Orders announced in an earlier run must be in the list before the check below, or they
        // would be announced again.
        LoadShipped();
        if (shipped.Contains(order)) return;
        shipped.Add(order);
        // Saved before the dispatch, so a listener that throws does not cause a second
        // announcement when the push is repeated.
        PrefsUtil.SetObject(ShippedPrefKey, shipped);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.IapItemShipped, item);
    }

    public void SendIapNotifyAck(IAPItem item) => Send("C2S_iapNotifyAck", new Dictionary<string, object?> { ["id"] = item.id });

    /// <summary>
    /// Only logs the outcome; the item was already announced before the acknowledgement was sent.
    /// </summary>
    public void OnS2C_notifyAck(BaseS2CJsonProto reply)
    {
        if (!reply.IsError)
        {
            ChannelMgr.Instance.LogEvent("IAPGoods_succeed");
            return;
        }
        AppFacade.HideGameLoadingUI();
        LogUtil.LogError(Tag + "OnS2C_notifyAck is error, error = " + reply.ErrorText);
        ChannelMgr.Instance.LogEvent("IAPGoods_err");
    }

    // ---- subscriptions ----

    public void OnBillingSubscribePurchased(PurchaseData? purchase)
    {
        if (purchase is null) return;
        var entry = FindHistory(purchase.productId);
        // A purchase whose history entry is still running is not verified now but kept with that
        // entry for the expiry check. An expiry equal to the last server time counts as running
        // here, and CheckExpiredSubscriptions uses a strict comparison to match.
        if (SubscribeInfo?.history_goods is { Count: > 0 } && entry is not null && entry.expire_time >= ChannelGameHooks.Current.LastServerTimeMs)
        {
            KeepPending(purchase, entry);
            return;
        }
        SendSubscribeCallback(purchase);
    }

    public void SendSubscribeCallback(PurchaseData purchase)
    {
        UserSessionCtrl.Instance?.AddEvent("palvenor_subs_game_verify_start");
        // The null entry marks verification as under way. The expiry check skips null entries, so
        // the purchase is not sent again at each server time update before OnSubscribe supplies a
        // new one.
        KeepPending(purchase, null);
        var receipt = new C2S_subscribeCallback_info
        {
            packageName = purchase.packageName,
            orderId = purchase.orderId ?? "",
            productId = purchase.productId ?? "",
            purchaseToken = purchase.purchaseToken ?? "",
        };
        // The start event above is recorded for each attempt, this one only when the request was
        // accepted for sending.
        if (Send("C2S_subscribeCallback", new Dictionary<string, object?> { ["receipt"] = receipt }))
            UserSessionCtrl.Instance?.AddEvent("palvenor_subs_game_verify_request");
    }

    private void KeepPending(PurchaseData purchase, History_goods_subscribe? entry)
    {
        // Keys are purchases, not product ids, so an older purchase of the same product has to be
        // removed explicitly. The matches are copied to a list before the dictionary is changed.
        foreach (var other in pendingSubscribes.Keys.Where(p => p.productId == purchase.productId).ToList())
            pendingSubscribes.Remove(other);
        pendingSubscribes[purchase] = entry;
    }

    /// <summary>
    /// Leaves pendingSubscribes untouched; the new history entry comes with the push handled by
    /// OnSubscribe.
    /// </summary>
    public void OnS2C_subscribeCallback(BaseS2CJsonProto reply)
    {
        AppFacade.HideGameLoadingUI();
        if (!reply.IsError)
        {
            ChannelMgr.Instance.LogEvent("IAPSubscribe_succeed");
            UserSessionCtrl.Instance?.AddEvent("palvenor_subs_game_verify_respond_ok");
            return;
        }
        ChannelMgr.Instance.LogEvent("IAPSubscribe_err");
        LogUtil.LogError(Tag + reply.ErrorText);
    }

    /// <summary>The server's subscription state: kept, and a pending purchase of the changed goods takes its history entry.</summary>
    public void OnSubscribe(BaseS2CJsonProto push)
    {
        if (!string.IsNullOrEmpty(push.err))
        {
            LogUtil.LogError(Tag + "OnS2C_info is error, error = " + push.err);
            return;
        }
        var node = DataNode(push);
        if (node is null)
        {
            LogUtil.LogError(Tag + "subscibeResp.data is null,");
            return;
        }
        // Replaced before the lookup below, because FindHistory reads the history from this
        // property. Data that cannot be read as the record sets it to null.
        SubscribeInfo = ReadNode<SubscribeIAPItem>(node);
        var goods = SubscribeInfo?.goods;
        if (goods is null) return;
        PurchaseData? purchase = null;
        foreach (var pending in pendingSubscribes.Keys)
            if (pending.productId == goods.product_id) purchase = pending;
        // Without a pending purchase of this product the new state is kept, but SubscribeResult is
        // not dispatched.
        if (purchase is null) return;
        var entry = FindHistory(goods.product_id);
        if (entry is null)
        {
            LogUtil.LogError(Tag + "historyItem is null.");
            return;
        }
        // Replacing the null or older entry puts the purchase back under the expiry check.
        KeepPending(purchase, entry);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.SubscribeResult, goods);
    }

    /// <summary>Verifies again every pending purchase whose kept history entry has expired at the last server time.</summary>
    public void CheckExpiredSubscriptions()
    {
        if (!isExpiryCheckOn || pendingSubscribes.Count == 0 || SubscribeInfo?.history_goods is not { Count: > 0 }) return;
        var now = ChannelGameHooks.Current.LastServerTimeMs;
        // Expired purchases are collected first because SendSubscribeCallback re-adds keys to
        // pendingSubscribes, which would break this enumeration. With a server time of 6000, an
        // entry expiring at 5000 is collected and one expiring at 6000 waits.
        foreach (var (purchase, entry) in pendingSubscribes)
            if (entry is not null && entry.expire_time < now) expiredList.Add(purchase);
        foreach (var purchase in expiredList) SendSubscribeCallback(purchase);
        expiredList.Clear();
    }

    // ---- preferences ----

    // Stored receipts are read before the first change, so a purchase reported before the goods list adds to them.
    private void LoadUnchecked()
    {
        if (uncheckedLoaded) return;
        uncheckedLoaded = true;
        if (!PrefsUtil.HasKey(UncheckedPrefKey)) return;
        var stored = PrefsUtil.GetObject<Dictionary<string, IapPurchaseData>>(UncheckedPrefKey);
        if (stored is null)
        {
            KeepUnreadable(UncheckedPrefKey);
            return;
        }
        // A receipt already in memory wins over a stored one with the same token.
        foreach (var (token, receipt) in stored)
            if (receipt is not null) uncheckedReceipts.TryAdd(token, receipt);
    }

    /// <summary>
    /// Writes the whole dictionary over the stored value, so callers run LoadUnchecked first;
    /// otherwise receipts from an earlier run would be lost.
    /// </summary>
    private void SaveUnchecked() => PrefsUtil.SetObject(UncheckedPrefKey, uncheckedReceipts);

    private void LoadShipped()
    {
        if (shippedLoaded) return;
        // Set before reading, so a failed read is not retried and later saves start from the ids
        // in memory.
        shippedLoaded = true;
        if (!PrefsUtil.HasKey(ShippedPrefKey)) return;
        var stored = PrefsUtil.GetObject<List<string>>(ShippedPrefKey);
        if (stored is null)
        {
            KeepUnreadable(ShippedPrefKey);
            return;
        }
        foreach (var order in stored)
            if (order is not null && !shipped.Contains(order)) shipped.Add(order);
    }

    // An unreadable stored value is kept aside before the next save replaces it.
    private static void KeepUnreadable(string key)
    {
        var text = PrefsUtil.GetString(key);
        // Empty text or a JSON null holds no entries, so there is nothing to set aside.
        if (text.Length == 0 || text == "null") return;
        PrefsUtil.SetString(key + UnreadableSuffix, text);
        LogUtil.LogError(Tag + key + " is unreadable; kept under " + key + UnreadableSuffix + ".");
    }

    // ---- JSON ----

    private static bool Send(string request, object body) => ChannelNetHook.Send(request, body);

    /// <summary>The "data" member of the received JSON; null when absent.</summary>
    private static JsonNode? DataNode(BaseS2CJsonProto message)
    {
        if (string.IsNullOrEmpty(message.rawJson)) return null;
        // Raw text that is not a JSON object, or a "data" member holding JSON null, also gives
        // null.
        return ParseObject(message.rawJson)?["data"];
    }

    private static T? Data<T>(BaseS2CJsonProto message) where T : class => DataNode(message) is { } node ? ReadNode<T>(node) : null;

    /// <summary>A record from a JSON value that is either the object itself or a text holding it.</summary>
    private static T? ReadNode<T>(JsonNode node) where T : class
    {
        try
        {
            // The value {"id":5} and a string containing that same text lead to the same record.
            if (node is JsonValue value && value.TryGetValue<string>(out var text)) return SerializeUtil.FromJson<T>(text);
            return SerializeUtil.FromNode<T>(node);
        }
        catch (JsonException)
        {
            // Malformed JSON or a mismatched type becomes null, which callers report as missing
            // data; other exceptions pass on to the caller.
            return null;
        }
    }

    /// <summary>
    /// Gives null for blank text, malformed JSON and valid JSON that is not an object, such as [1].
    /// </summary>
    private static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A purchaseToken that is a number or an empty string counts as absent, so it does not become
    /// a dictionary key.
    /// </summary>
    private static string? TokenOf(JsonObject obj) =>
        obj["purchaseToken"] is JsonValue v && v.TryGetValue<string>(out var token) && token.Length > 0 ? token : null;

    private static string? PurchaseToken(string? purchaseData) => ParseObject(purchaseData) is { } obj ? TokenOf(obj) : null;
}
