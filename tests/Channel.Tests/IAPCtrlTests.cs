/*
 * Takes IAPCtrl through its purchase and subscription flows, from store report to server
 * verification and shipping. Tests play the server by handing replies to HandleServerMessage and
 * play the store through CallBackApi or by calling the controller directly. What the controller
 * sends is caught by ChannelNetHook.Send and kept as JSON text, and what it tells the game is read
 * from the host's messages. The constructor builds the host, the hooks, the session and the
 * controller in that order for each test; several flows also need ApplyGoods first, because buying
 * looks up the goods id there.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using OrbitCore.Data;

namespace Channel.Tests;

/// <summary>Purchases and subscriptions against a recorded network send and a recorded bridge.</summary>
public sealed class IAPCtrlTests : IDisposable
{
    private readonly ChannelHost _h;
    private readonly IAPCtrl _ctrl = new();
    private readonly UserSessionCtrl _session = new();
    private readonly List<(string Type, string Body)> _sent = new();
    /// <summary>
    /// What the send hook returns; false plays a network that refuses the message.
    /// </summary>
    private bool _sendAccepted = true;
    /// <summary>
    /// Server clock in milliseconds, moved by the tests.
    /// </summary>
    private long _serverMs = 1_000_000;
    /// <summary>
    /// The time the server last told. While null it follows _serverMs; setting it lets a test hold
    /// the two apart.
    /// </summary>
    private long? _lastServerMs;

    public IAPCtrlTests() : this(new RecordingChannel()) { }

    private IAPCtrlTests(BaseChannel bridge)
    {
        _h = new ChannelHost(bridge);
        // The body is turned into text at the moment of sending, so a later change to the object
        // cannot alter what was recorded.
        ChannelNetHook.Send = (type, body) =>
        {
            _sent.Add((type, SerializeUtil.ToJson(body)));
            return _sendAccepted;
        };
        ScriptedHooks.Use().ServerNow = () => _serverMs;
        ScriptedHooks.Use().LastServerNow = () => _lastServerMs ?? _serverMs;
        _session.Init();
        _ctrl.Init();
    }

    public void Dispose()
    {
        // Taken down in the reverse of the set-up order, so both controllers are disposed while
        // the host still stands.
        _ctrl.Dispose();
        _session.Dispose();
        _h.Dispose();
    }

    /// <summary>
    /// Builds a server reply by splicing data in as raw JSON, so a string value has to bring its
    /// own quotes. Null leaves the data key out altogether, which is not the same as an empty
    /// object. The error travels beside the JSON and not inside it.
    /// </summary>
    private static BaseS2CJsonProto Reply(string? data, string? err = null) =>
        new() { rawJson = data is null ? "{\"code\":0}" : "{\"code\":0,\"data\":" + data + "}", err = err };

    /// <summary>
    /// The store's receipt is JSON held as a string inside another JSON record, so the token is
    /// reached by parsing twice. A null token gives a receipt that has just an order id.
    /// </summary>
    private static string Receipt(string? token) =>
        SerializeUtil.ToJson(new IapPurchaseData { purchaseData = token is null ? "{\"orderId\":\"o\"}" : "{\"purchaseToken\":\"" + token + "\"}" });

    /// <summary>
    /// Builds the server's purchase push. The fixed id 77 is the one that acknowledgements have to
    /// echo. A null product drops the whole goods object, and a null receipt leaves the goods in
    /// place without one. receiptJson must itself be valid JSON, so broken text can only be placed
    /// inside its purchaseData string.
    /// </summary>
    private static string Push(int status, string? product, string? order, string? receiptJson) =>
        new JsonObject
        {
            ["id"] = 77,
            ["status"] = status,
            ["goods"] = product is null ? null : new JsonObject
            {
                ["order_id"] = order,
                ["product_id"] = product,
                ["receipt"] = receiptJson is null ? null : JsonNode.Parse(receiptJson),
            },
        }.ToJsonString();

    /// <summary>
    /// Holds the awkward cases: two ids for the same product, an entry without a product id, and an
    /// exchange section that must not reach billing.
    /// </summary>
    private const string Goods = """{"iap":[{"id":11,"extend":{"product_id":"iap_gems"}},{"id":12,"extend":{"product_id":"iap_gems"}},{"id":13,"extend":{}}],"subscribe":[{"id":21,"extend":{"product_id":"vip"}}],"exchange":[{"id":1}]}""";

    private void ApplyGoods() => _ctrl.HandleServerMessage("S2C_goodsList", Reply(Goods));

    private List<string> Sent(string type) => _sent.Where(s => s.Type == type).Select(s => s.Body).ToList();

    private int Shipped => _h.CtrlMessages.Count(m => m.Id == CtrlMsg.IapItemShipped);

    [Fact]
    public void The_goods_list_is_asked_at_game_start_and_applied_into_products_ids_and_a_billing_query()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Equal(new[] { """{"types":["exchange","iap","subscribe"]}""" }, Sent("C2S_goodsList"));
        ApplyGoods();
        // Entries 11 and 12 share a product, so it is listed once, and 13 has no product id and is
        // left out. The id lookup below returns the first of the pair, 11.
        Assert.Equal(new[] { "iap_gems" }, _ctrl.ProductDetails!.iap_list);
        Assert.Equal(new[] { "vip" }, _ctrl.ProductDetails.subs_list);
        Assert.Equal(11, _ctrl.GetIapIDByIap("iap_gems"));
        Assert.Equal(21, _ctrl.GetIapIDBySubscribe("vip"));
        // The message carries the very object the controller holds, not a rebuilt one.
        Assert.Same(_ctrl.ProductDetails, _h.CtrlMessages.Single(m => m.Id == CtrlMsg.GoodsListReady).Payload);
        Assert.Equal(new[] { "QueryBillingProductDetails", "QueryBillingPurchaseHistory" }, _h.Recording.Calls.Where(c => c.StartsWith("Query", StringComparison.Ordinal)));
        // The list is already applied, so a relogin must not ask for it again: the count stays at
        // one.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.Relogin, null);
        Assert.Single(Sent("C2S_goodsList"));
    }

    /// <summary>
    /// The three rows are a valid reply with empty lists, a reply without data, and a reply with a
    /// server error. Billing is left alone in each of them, but only the last two have to log an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("""{"iap":[],"subscribe":[]}""", null, null)]
    [InlineData(null, null, "[IAPCtrl] S2C_goodsList is null.")]
    [InlineData("{}", "server down", "server down")]
    public void A_goods_list_without_products_or_with_an_error_queries_no_billing(string? data, string? err, string? logged)
    {
        _ctrl.HandleServerMessage("S2C_goodsList", Reply(data, err));
        Assert.DoesNotContain(_h.Recording.Calls, c => c.StartsWith("Query", StringComparison.Ordinal));
        Assert.DoesNotContain(_h.CtrlMessages, m => m.Id == CtrlMsg.GoodsListReady);
        if (logged is not null) Assert.Contains(logged, _h.Errors);
    }

    [Fact]
    public void Buying_opens_the_overlay_and_orders_and_the_accepted_order_launches_the_store()
    {
        ApplyGoods();
        Assert.True(_ctrl.BuyIap("iap_gems"));
        Assert.Equal(1, _h.Count(AppMsg.OpenGameLoadingUI));
        // The product name was translated to its goods id, which works only after the list has
        // been applied.
        Assert.Equal(new[] { """{"goods_id":11}""" }, Sent("C2S_iapOrder"));
        Assert.Contains("IAPGoods_click", _h.Recording.Named);
        // The reply names no product, so the store is launched for the one remembered from BuyIap.
        // Nothing checks for a launch before this point; it is the accepted order that brings it.
        _ctrl.HandleServerMessage("S2C_iapOrder", Reply("""{"orderId":5}"""));
        Assert.Contains("LaunchBillingFlow(iap_gems)", _h.Recording.Calls);
        Assert.True(_ctrl.BuySubscribe("vip"));
        Assert.Equal(new[] { """{"goods_id":21}""" }, Sent("C2S_subscribeOrder"));
    }

    [Theory]
    [InlineData("notReady", "")]
    [InlineData("unknown", "[IAPCtrl] GetIapIDByIap is error, _productId: iap_other")]
    [InlineData("refused", "[IAPCtrl] C2S_iapOrder could not be sent.")]
    public void A_purchase_that_cannot_be_ordered_answers_false_and_leaves_no_overlay_open(string fault, string logged)
    {
        ApplyGoods();
        _h.Recording.BillingReady = fault != "notReady";
        _sendAccepted = fault != "refused";
        Assert.False(_ctrl.BuyIap(fault == "unknown" ? "iap_other" : "iap_gems"));
        // Comparing the two counts covers both ways to fail: stopping before the overlay opens,
        // and opening it and closing it again after a refused send.
        Assert.Equal(_h.Count(AppMsg.OpenGameLoadingUI), _h.Count(AppMsg.CloseGameLoadingUI));
        if (logged.Length > 0) Assert.Contains(logged, _h.Errors);
        // The click event is sent only for an order that went out.
        Assert.DoesNotContain("IAPGoods_click", _h.Recording.Named);
    }

    [Fact]
    public void Subscribing_without_billing_logs_the_billing_failure()
    {
        _h.Recording.BillingReady = false;
        Assert.False(_ctrl.BuySubscribe("vip"));
        // Matches the whole log entry, so the text must stay exactly as the controller writes it.
        Assert.Contains("[IAPCtrl] IsBilling Fai", _h.Errors);
    }

    /// <summary>
    /// For each order type one row has an error and the other has neither error nor data. Both must
    /// end the same way, or the player would be left behind the overlay.
    /// </summary>
    [Theory]
    [InlineData("S2C_iapOrder", null, "nope", "[IAPCtrl] OnS2C_IapOrder is error, error = nope")]
    [InlineData("S2C_iapOrder", null, null, "[IAPCtrl] iapOrderResp.data is null,")]
    [InlineData("S2C_subscribeOrder", null, "nope", "[IAPCtrl] OnSubscribeOrder is error, error = nope")]
    [InlineData("S2C_subscribeOrder", null, null, "[IAPCtrl] subscribeOrderResp.data is null,")]
    public void A_failed_order_closes_the_overlay_and_logs(string type, string? data, string? err, string logged)
    {
        _ctrl.HandleServerMessage(type, Reply(data, err));
        Assert.Equal(1, _h.Count(AppMsg.CloseGameLoadingUI));
        Assert.Contains(logged, _h.Errors);
        Assert.DoesNotContain(_h.Recording.Calls, c => c.StartsWith("LaunchBillingFlow", StringComparison.Ordinal));
    }

    [Fact]
    public void An_in_app_purchase_runs_from_store_report_to_shipped_and_acknowledged()
    {
        ApplyGoods();
        _h.Bridge.CallBackApi!.onBillingIapPurchased(Receipt("tok1"));
        // The raw callback is parsed by the manager and re-sent as a record before the controller
        // gets it, hence more than one frame.
        _h.Frames(2);
        Assert.Equal(new[] { "LogUserEvent(palvenor_iap_game_verify_start,1)" }, _h.Recording.Calls.Where(c => c.StartsWith("LogUserEvent", StringComparison.Ordinal)));
        Assert.True(_ctrl.UncheckedPurchases.ContainsKey("tok1"));
        // The receipt is on disk under its purchase token while the check is still open, so it can
        // be sent again after a restart.
        Assert.Equal("""{"tok1":{"purchaseData":"{\"purchaseToken\":\"tok1\"}"}}""", PrefsUtil.GetString(IAPCtrl.UncheckedPrefKey));
        Assert.Equal(new[] { "{\"receipt\":" + Receipt("tok1") + "}" }, Sent("C2S_iapCallback"));
        _ctrl.HandleServerMessage("S2C_iapCallback", Reply("{}"));
        Assert.Contains("LogUserEvent(palvenor_iap_game_verify_respond_ok,1)", _h.Recording.Calls);

        // The receipt inside the push carries the token tok1, which is how the controller finds
        // the stored receipt to remove.
        var push = Push(1, "iap_gems", "order-1", Receipt("tok1"));
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(push));
        // The same push again, as when the server has not seen the acknowledgement. The order id
        // is already in the shipped list, so the item is not announced twice, but the
        // acknowledgement goes out both times.
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(push));
        Assert.Empty(_ctrl.UncheckedPurchases);
        Assert.Equal("{}", PrefsUtil.GetString(IAPCtrl.UncheckedPrefKey));
        Assert.Equal(1, Shipped);
        Assert.Equal("[\"order-1\"]", PrefsUtil.GetString(IAPCtrl.ShippedPrefKey));
        Assert.Equal(new[] { """{"id":77}""", """{"id":77}""" }, Sent("C2S_iapNotifyAck"));
        // The success event belongs to the server's reply to the acknowledgement, not to the
        // shipping itself.
        _ctrl.HandleServerMessage("S2C_iapNotifyAck", Reply("{}"));
        Assert.Contains("IAPGoods_succeed", _h.Recording.Named);
        Assert.Empty(_h.Errors);
    }

    [Fact]
    public void A_receipt_without_a_purchase_token_is_verified_but_not_kept()
    {
        // Calls the controller directly, so no frames are needed.
        _ctrl.OnBillingIapPurchased(SerializeUtil.FromJson<IapPurchaseData>(Receipt(null)));
        // Receipts are stored by token, so one without a token has no key to be stored under. It
        // still goes to the server once.
        Assert.Empty(_ctrl.UncheckedPurchases);
        Assert.False(PrefsUtil.HasKey(IAPCtrl.UncheckedPrefKey));
        Assert.Single(Sent("C2S_iapCallback"));
    }

    [Fact]
    public void Receipts_stored_by_an_earlier_run_survive_a_purchase_reported_before_the_goods_list_and_are_resent()
    {
        PrefsUtil.SetString(IAPCtrl.UncheckedPrefKey, """{"old":{"purchaseData":"{\"purchaseToken\":\"old\"}"}}""");
        // The goods list has not been applied yet, so the stored map must be read before this
        // purchase is written, or saving "new" would wipe out "old".
        _ctrl.OnBillingIapPurchased(SerializeUtil.FromJson<IapPurchaseData>(Receipt("new")));
        var stored = SerializeUtil.FromJson<Dictionary<string, IapPurchaseData>>(PrefsUtil.GetString(IAPCtrl.UncheckedPrefKey))!;
        Assert.Equal(new[] { "new", "old" }, stored.Keys.Order());
        // Drops the send made by the purchase itself, so the two counted below are the resends set
        // off by the goods list.
        _sent.Clear();
        ApplyGoods();
        Assert.Equal(2, Sent("C2S_iapCallback").Count);
    }

    [Fact]
    public void An_unreadable_stored_receipt_map_is_kept_aside_before_a_new_receipt_is_saved()
    {
        PrefsUtil.SetString(IAPCtrl.UncheckedPrefKey, "{broken");
        _ctrl.OnBillingIapPurchased(SerializeUtil.FromJson<IapPurchaseData>(Receipt("new")));
        // The broken text is copied to a key with a suffix before the normal key is overwritten,
        // so it can still be looked at later.
        Assert.Equal("{broken", PrefsUtil.GetString(IAPCtrl.UncheckedPrefKey + IAPCtrl.UnreadableSuffix));
        Assert.True(_ctrl.UncheckedPurchases.ContainsKey("new"));
        Assert.Contains(_h.Errors, e => e.StartsWith("[IAPCtrl] IAPCtrl_uncheckedSdkGoodOrderDict is unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Status 1 is the one that leads to shipping; 2 and 5 with a complete receipt are passed over
    /// silently. Status 5 without a receipt is logged all the same, so the receipt is checked
    /// before the status.
    /// </summary>
    [Theory]
    [InlineData(2, "iap_gems", "rcpt", null)]
    [InlineData(5, "iap_gems", "rcpt", null)]
    [InlineData(5, "iap_gems", null, "[IAPCtrl] iapItem is null or iapItem.goods is null or iapItem.goods.receipt is null.")]
    [InlineData(1, null, null, "[IAPCtrl] iapItem is null or iapItem.goods is null or iapItem.goods.receipt is null.")]
    [InlineData(1, "iap_gems", "nodata", "[IAPCtrl] _iapPurchaseData.purchaseData is null.")]
    [InlineData(1, "iap_gems", "badjson", "[IAPCtrl] jObject is null.")]
    [InlineData(1, "iap_gems", "notoken", "[IAPCtrl] jObject.purchaseToken is null.")]
    public void Pushes_that_cannot_ship_are_ignored_or_logged_and_ship_nothing(int status, string? product, string? receipt, string? logged)
    {
        string? receiptJson = receipt switch
        {
            "rcpt" => Receipt("tok"),
            "nodata" => "{}",
            "badjson" => """{"purchaseData":"{oops"}""",
            "notoken" => Receipt(null),
            _ => null,
        };
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(Push(status, product, "o", receiptJson)));
        Assert.Equal(0, Shipped);
        Assert.Empty(Sent("C2S_iapNotifyAck"));
        if (logged is null) Assert.Empty(_h.Errors);
        else Assert.Equal(new[] { logged }, _h.Errors);
    }

    [Theory]
    [InlineData("{}", null, "[IAPCtrl] iapOrderResp.data is null,")]
    [InlineData("\"{not json\"", null, "[IAPCtrl] iapItem is null.")]
    [InlineData("{}", "bad", "[IAPCtrl] OnS2C_IAP is error, error = bad")]
    public void Malformed_pushes_are_logged_without_a_crash(string data, string? err, string logged)
    {
        // The first row needs a reply with no data key at all, so it is built by hand. The second
        // row's data is a JSON string that does not hold a usable item. In the third the error is
        // reported although data is present.
        var message = data == "{}" && err is null ? new BaseS2CJsonProto { rawJson = "{\"message\":\"SUCCESS\"}" } : Reply(data, err);
        _ctrl.HandleServerMessage("S2C_InvokeIAP", message);
        Assert.Equal(new[] { logged }, _h.Errors);
    }

    [Fact]
    public void A_verified_product_outside_the_in_app_range_closes_the_overlay_and_clears_the_receipt_without_shipping()
    {
        _ctrl.OnBillingIapPurchased(SerializeUtil.FromJson<IapPurchaseData>(Receipt("t9")));
        // No goods list is applied in this test, so the product is judged by its id alone. The
        // server has confirmed the receipt, so it is cleared, but "vip" is neither shipped nor
        // acknowledged here.
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(Push(1, "vip", "o9", Receipt("t9"))));
        Assert.Empty(_ctrl.UncheckedPurchases);
        Assert.Equal(1, _h.Count(AppMsg.CloseGameLoadingUI));
        Assert.Equal(0, Shipped);
        Assert.Empty(Sent("C2S_iapNotifyAck"));
    }

    [Fact]
    public void An_order_push_without_an_order_id_is_neither_announced_nor_acknowledged()
    {
        // Without an order id a repeat could not be recognised, so nothing is shipped or
        // acknowledged.
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(Push(1, "iap_gems", null, Receipt("t"))));
        Assert.Equal(0, Shipped);
        Assert.Empty(Sent("C2S_iapNotifyAck"));
        Assert.Contains("[IAPCtrl] iapItem.goods.order_id is null.", _h.Errors);
    }

    [Theory]
    [InlineData("S2C_iapCallback", "IAPSubscribe_err", "[IAPCtrl] denied")]
    [InlineData("S2C_subscribeCallback", "IAPSubscribe_err", "[IAPCtrl] denied")]
    [InlineData("S2C_iapNotifyAck", "IAPGoods_err", "[IAPCtrl] OnS2C_notifyAck is error, error = denied")]
    public void Verification_errors_close_the_overlay_log_and_send_their_named_event(string type, string named, string logged)
    {
        // Data is present in the reply, but the error takes precedence.
        _ctrl.HandleServerMessage(type, Reply("{}", "denied"));
        Assert.Equal(1, _h.Count(AppMsg.CloseGameLoadingUI));
        Assert.Contains(named, _h.Recording.Named);
        Assert.Contains(logged, _h.Errors);
    }

    /// <summary>
    /// Passing null for order gives a purchase without an order id; the token is the same for each.
    /// </summary>
    private static PurchaseData Purchase(string product, string? order = "so1") =>
        new() { orderId = order, packageName = null, productId = product, purchaseToken = "pt" };

    /// <summary>
    /// Pushes one active product with one history entry. expire is an absolute time on the server
    /// clock in milliseconds, not a duration.
    /// </summary>
    private void PushSubscription(long expire, string product = "vip") =>
        _ctrl.HandleServerMessage("S2C_InvokeSubscribe", Reply(
            "{\"goods\":{\"status\":1,\"product_id\":\"" + product + "\"},\"history_goods\":[{\"product_id\":\"" + product + "\",\"expire_time\":" + expire + "}]}"));

    [Fact]
    public void A_subscription_is_verified_then_takes_its_history_entry_and_is_verified_again_once_expired()
    {
        _h.Bridge.CallBackApi!.onBillingSubscribePurchased(SerializeUtil.ToJson(Purchase("vip", order: null)));
        _h.Frames(2);
        // The missing order id is sent as an empty string, while the missing package name stays
        // null.
        Assert.Equal(new[] { """{"receipt":{"orderId":"","packageName":null,"productId":"vip","purchaseToken":"pt"}}""" }, Sent("C2S_subscribeCallback"));
        Assert.Contains("LogUserEvent(palvenor_subs_game_verify_start,1)", _h.Recording.Calls);
        Assert.Contains("LogUserEvent(palvenor_subs_game_verify_request,1)", _h.Recording.Calls);
        // A pending purchase is the dictionary key. Its value stays null until a push supplies the
        // history entry.
        Assert.Null(Assert.Single(_ctrl.PendingSubscribes).Value);

        PushSubscription(_serverMs + 5000);
        // The entry expires at 1,005,000 and the server clock stands at 1,000,000, so 5000 ms
        // remain. GetCurSubscribeTimes returns the same remainder.
        Assert.Equal(5000, Assert.Single(_ctrl.PendingSubscribes).Value!.expire_time - _serverMs);
        Assert.Single(_h.CtrlMessages, m => m.Id == CtrlMsg.SubscribeResult);
        Assert.True(_ctrl.IsSubscribe("vip"));
        Assert.Equal(5000, _ctrl.GetCurSubscribeTimes("vip"));

        // The entry is still running, so a time update sends no second check.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeUpdated, null);
        Assert.Single(Sent("C2S_subscribeCallback"));
        // The clock is now at 1,006,000, past the expiry of 1,005,000. The next time update
        // verifies the purchase again and sets its value back to null until a new push arrives.
        _serverMs += 6000;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeUpdated, null);
        Assert.Equal(2, Sent("C2S_subscribeCallback").Count);
        Assert.Null(Assert.Single(_ctrl.PendingSubscribes).Value);
        Assert.False(_ctrl.IsSubscribe("vip"));
        // An expired subscription has 0 left, not the negative difference of -1000.
        Assert.Equal(0, _ctrl.GetCurSubscribeTimes("vip"));
    }

    [Fact]
    public void A_purchase_of_a_still_running_subscription_sends_nothing_and_one_purchase_per_product_is_pending()
    {
        // The history entry arrives before any purchase is reported, and the controller has to
        // remember it.
        PushSubscription(_serverMs + 60000);
        _ctrl.OnBillingSubscribePurchased(Purchase("vip", "a"));
        _ctrl.OnBillingSubscribePurchased(Purchase("vip", "b"));
        Assert.Empty(Sent("C2S_subscribeCallback"));
        // The second purchase of the same product replaces the first, so only order "b" is
        // pending.
        Assert.Equal("b", Assert.Single(_ctrl.PendingSubscribes).Key.orderId);
        // A null purchase is ignored and leaves the pending one untouched.
        _ctrl.OnBillingSubscribePurchased(null);
        Assert.Single(_ctrl.PendingSubscribes);
    }

    [Fact]
    public void Subscription_expiry_is_judged_at_the_last_time_the_server_told_not_at_the_clock_advanced_since()
    {
        // The server said 1,000,000 ms; the local clock has advanced 10 s since. An entry expiring in between
        // still runs until the server tells a later time.
        _lastServerMs = _serverMs;
        // The clock now reads 1,010,000 while the last told time stays at 1,000,000. The entry
        // below expires in between, at 1,005,000.
        _serverMs += 10_000;
        PushSubscription(_lastServerMs.Value + 5000);
        _ctrl.OnBillingSubscribePurchased(Purchase("vip"));
        Assert.Empty(Sent("C2S_subscribeCallback"));
        Assert.NotNull(Assert.Single(_ctrl.PendingSubscribes).Value);

        // A time update that brings no later server time changes nothing.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeUpdated, null);
        Assert.Empty(Sent("C2S_subscribeCallback"));
        // The server now tells 1,010,000, which is past the expiry, so the next update sends the
        // check.
        _lastServerMs = _serverMs;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ServerTimeUpdated, null);
        Assert.Single(Sent("C2S_subscribeCallback"));
    }

    [Fact]
    public void A_subscription_push_without_the_products_history_entry_is_logged()
    {
        _ctrl.OnBillingSubscribePurchased(Purchase("vip"));
        // The push names a product that is pending but brings no history for it, so there is no
        // expiry time to take.
        _ctrl.HandleServerMessage("S2C_InvokeSubscribe", Reply("""{"goods":{"status":1,"product_id":"vip"},"history_goods":[]}"""));
        Assert.Contains("[IAPCtrl] historyItem is null.", _h.Errors);
        _ctrl.HandleServerMessage("S2C_InvokeSubscribe", Reply(null));
        Assert.Contains("[IAPCtrl] subscibeResp.data is null,", _h.Errors);
        // A reply without an error counts as verified and sends both the success event and the
        // user event.
        _ctrl.HandleServerMessage("S2C_subscribeCallback", Reply("{}"));
        Assert.Contains("IAPSubscribe_succeed", _h.Recording.Named);
        Assert.Contains("LogUserEvent(palvenor_subs_game_verify_respond_ok,1)", _h.Recording.Calls);
    }

    [Fact]
    public void A_billing_result_other_than_zero_closes_the_overlay()
    {
        // "0" is the store's success result. The overlay stays up, because the purchase still has
        // to go through verification.
        _h.Bridge.CallBackApi!.onBillingPurchasesResult("0");
        _h.Frames();
        Assert.Equal(0, _h.Count(AppMsg.CloseGameLoadingUI));
        _h.Bridge.CallBackApi!.onBillingPurchasesResult("7");
        _h.Frames();
        Assert.Equal(1, _h.Count(AppMsg.CloseGameLoadingUI));
    }

    [Fact]
    public void A_failing_handler_is_logged_with_the_tag_and_the_controller_goes_on()
    {
        // Keeps the recording hook from the constructor, to be put back after the failure.
        var old = ChannelNetHook.Send;
        ChannelNetHook.Send = (_, _) => throw new InvalidOperationException("boom");
        // The throw happens while the acknowledgement is being sent. The controller catches it and
        // logs it under its tag instead of passing it to the caller.
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(Push(1, "iap_gems", "o", Receipt("t"))));
        Assert.Contains("[IAPCtrl] boom", _h.Errors);
        ChannelNetHook.Send = old;
        _ctrl.HandleServerMessage("S2C_InvokeIAP", Reply(Push(1, "iap_gems", "o2", Receipt("t"))));
        // The first order counts too: it was announced before its acknowledgement failed.
        Assert.Equal(2, Shipped);
    }

    /// <summary>
    /// The route is the message type without its C2S_ prefix, placed behind "user.handler.".
    /// </summary>
    [Theory]
    [InlineData("C2S_iapOrder", """{"goods_id":5}""", "user.handler.iapOrder")]
    [InlineData("C2S_iapNotifyAck", """{"id":9}""", "user.handler.iapNotifyAck")]
    [InlineData("C2S_goodsList", """{"types":["exchange","iap","subscribe"]}""", "user.handler.goodsList")]
    [InlineData("C2S_iapCallback", """{"receipt":{"purchaseData":"x"}}""", "user.handler.iapCallback")]
    [InlineData("C2S_subscribeCallback", """{"receipt":{"orderId":"o","packageName":"p","productId":"v","purchaseToken":"t"}}""", "user.handler.subscribeCallback")]
    public void The_default_send_builds_the_protocol_record_with_the_body(string type, string body, string route)
    {
        var record = ChannelNetHook.BuildRecord(type, JsonNode.Parse(body)!);
        Assert.NotNull(record);
        Assert.Equal(route, record.route);
        // Both sides are parsed and written again, so spacing does not matter, but property names,
        // values and their order do.
        Assert.Equal(JsonNode.Parse(body)!.ToJsonString(), JsonNode.Parse(record.send_json)!.ToJsonString());
    }
}
