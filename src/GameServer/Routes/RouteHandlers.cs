/*
 * Answers a request by route name, using the account database, the goods catalogue and the server
 * options from the shared context. Handle is the entry point: it lets login through, demands a
 * session uid for "user.handler." routes, and passes the JSON body to one private method per
 * route. Those methods read the body through BodyReader, call the database, and return a
 * RouteResult holding the reply plus pushes to send after it. Login has to succeed on a session
 * first, since the other routes act on that session's uid. The class keeps no state of its own
 * between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Data;
using GameServer.Sessions;
using Microsoft.Extensions.Logging;

namespace GameServer.Routes;

/// <summary>The answer of every request route. Routes under "user.handler." need a logged-in session.</summary>
internal sealed class RouteHandlers(ServerContext context)
{
    /// <summary>
    /// Looked up in the "settings" folder under the content folder at each login, so an edited file
    /// takes effect at the next login.
    /// </summary>
    public const string PgSettingExFile = "pg_settingex.json";
    // Room in the login reply for everything but the game settings and the preferences.
    private const int LoginReplyRoom = 64 * 1024;
    /// <summary>
    /// Limits for one update request: the keys of "set" and "inc" are counted together, and a key's
    /// length is in characters.
    /// </summary>
    private const int MaxPreferenceKeys = 64, MaxPreferenceKeyLength = 64;
    private ServerDatabase Db => context.Database;
    private ServerCatalogue Catalogue => context.Options.Catalogue;

    /// <summary>
    /// Picks the handler for a route. A body error thrown anywhere below becomes a BadRequest
    /// reply, so handlers should finish reading the body before they change stored data.
    /// </summary>
    public RouteResult Handle(ClientSession session, string route, JsonElement body)
    {
        try
        {
            // Comes before the uid check because a session has no uid until it has logged in.
            if (route == ServerRoutes.Login) return Login(session, body);
            if (!route.StartsWith("user.handler.", StringComparison.Ordinal))
                return RouteResult.Error(RouteResult.NotFound, "Unknown route: " + route);
            // The uid comes from the session and not from the body, so a request acts on the
            // account that logged in on it.
            if (session.Uid is not long uid) return RouteResult.Error(RouteResult.NotLoggedIn, "Not logged in");
            return route switch
            {
                ServerRoutes.UpdatePref => UpdatePreferences(uid, body),
                ServerRoutes.GoodsList => GoodsList(body),
                ServerRoutes.IapOrder => Order(uid, "iap", Catalogue.FindIap(BodyReader.Int(body, "goods_id"))),
                ServerRoutes.SubscribeOrder => Order(uid, "subscribe", Catalogue.FindSubscribe(BodyReader.Int(body, "goods_id"))),
                ServerRoutes.IapCallback => IapCallback(uid, body),
                ServerRoutes.IapNotifyAck => Db.AcknowledgeIap(uid, BodyReader.Long(body, "id"))
                    ? RouteResult.Ok(new JsonObject())
                    : RouteResult.Error(RouteResult.NotFound, "Unknown purchase notification"),
                ServerRoutes.SubscribeCallback => SubscribeCallback(uid, body),
                ServerRoutes.SubscribeNotifyAck => RouteResult.Ok(new JsonObject()),
                ServerRoutes.ExchangeList => RouteResult.Ok(ExchangeList(uid)),
                ServerRoutes.ExchangeOrder => ExchangeOrder(uid, body),
                ServerRoutes.LogicInvoke => LogicInvoke(uid, body),
                ServerRoutes.PluginInvoke => RouteResult.Ok(GameList(uid)),
                ServerRoutes.InviteBind => InviteBind(uid, body),
                ServerRoutes.UpdateAcct => UpdateAcct(uid, body),
                _ => RouteResult.Error(RouteResult.NotFound, "Unknown route: " + route),
            };
        }
        catch (BadBodyException e)
        {
            return RouteResult.Error(RouteResult.BadRequest, e.Message);
        }
    }

    /// <summary>
    /// Each use reads the clock again. A method that needs one instant for several values copies it
    /// to a local first.
    /// </summary>
    private long Now => context.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Logs in and builds the full starting state for the client. The body is read completely
    /// before Db.Login, so a malformed request is refused without touching the account.
    /// </summary>
    private RouteResult Login(ClientSession session, JsonElement body)
    {
        // An absent uid is passed on as -1 and an absent token as null; the refusal text below
        // tells clients to omit both to get a new account.
        long uid = BodyReader.Long(body, "uid", -1);
        string? token = BodyReader.Has(body, "token") ? BodyReader.Text(body, "token") : null;
        // Expects a number such as 0 or 1, or its digits as text; JSON true is refused by
        // BodyReader.
        bool isReconnect = BodyReader.Int(body, "is_reconnect", 0) != 0;
        string pgname = BodyReader.Text(body, "pgname", "", 128);
        string device = BodyReader.Raw(body, "device");
        string settingVersion = BodyReader.Text(body, "pg_setting_version", "0", 64);
        string settingExVersion = BodyReader.Text(body, "pg_settingex_version", "0", 64);
        // Uses the local calendar day of the configured clock, whereas Now is UTC milliseconds.
        string day = context.Options.Time.GetLocalNow().ToString("yyyyMMdd", CultureInfo.InvariantCulture);

        var login = Db.Login(uid, token, Now, day, isReconnect, pgname, device);
        if (login is null)
        {
            context.Logger.LogWarning("login with an unknown account or a wrong token; answered with code {Code}", RouteResult.UnknownAccount);
            return RouteResult.Error(RouteResult.UnknownAccount, "Unknown account or wrong token; log in without them for a new account");
        }
        // Reached only after the database accepted the credentials; a refused login leaves the
        // session as it was.
        session.SetLoggedIn(login.Account.Uid);

        var account = login.Account;
        // Nodes taken from the options are cloned because a JsonNode can have only one parent:
        // attaching the shared node itself would make the next login throw. "pg_setting" is null
        // when the client already holds that version.
        var data = new JsonObject
        {
            ["uid"] = account.Uid,
            ["token"] = login.Token,
            ["acct"] = new JsonObject { ["coin"] = account.Coin },
            ["info"] = Info(account),
            ["pref"] = StoredPreferencesForLogin(account.Uid),
            ["statis"] = Statis(account),
            ["pg_setting"] = VersionOf(context.Options.PgSetting) == settingVersion ? null : context.Options.PgSetting.DeepClone(),
            ["pg_settingex"] = PgSettingEx(settingExVersion),
            ["ltv_24h"] = null,
            ["upgrade"] = context.Options.Upgrade.DeepClone(),
        };
        var result = RouteResult.Ok(data);
        // A purchase is pushed again at each login for as long as the database lists it as
        // unacknowledged; the IapNotifyAck route is how the client confirms it.
        foreach (var purchase in Db.GetUnacknowledgedIap(account.Uid)) result.Push(ServerRoutes.PushIap, IapItem(purchase));
        // The count check is required, because SubscribeItem with a null product takes the first
        // entry of the history and would throw on an empty one.
        if (Db.GetSubscriptions(account.Uid).Count > 0) result.Push(ServerRoutes.PushSubscribe, SubscribeItem(account.Uid, null));
        return result;
    }

    /// <summary>
    /// Mixes account values with server options. The invite link is the configured base with the
    /// invite code appended directly, so the base must already end in whatever separator it needs.
    /// </summary>
    private JsonObject Info(Account account) => new()
    {
        ["channel"] = context.Options.Channel,
        ["invite_code"] = account.InviteCode,
        ["invite_url"] = context.Options.InviteUrlBase + account.InviteCode,
        ["invite_parent"] = account.InviteParent,
        ["attribute_parent"] = "",
        ["login_time"] = account.LoginTime,
        ["reg_time"] = account.RegTime,
        ["reg_country"] = context.Options.RegCountry,
        ["is_open_exchange"] = context.Options.IsOpenExchange,
        ["is_effective"] = false,
        ["is_open_sensfunc"] = new JsonArray(),
        ["is_grayscale"] = false,
        ["logout_time"] = account.LogoutTime,
    };

    private static JsonObject Statis(Account account) => new()
    {
        ["online_day"] = account.OnlineDay,
        ["online_time"] = account.OnlineTime,
        ["online_count"] = account.OnlineCount,
        ["invite_count"] = account.InviteCount,
        ["attribute_count"] = 0L,
    };

    /// <summary>
    /// Makes versions comparable as text: 3 and "3" both give "3", and settings without a version
    /// give an empty string.
    /// </summary>
    private static string VersionOf(JsonObject settings) => settings["version"]?.ToString() ?? "";

    /// <summary>
    /// Bounds the preferences in both directions, on saving and at login, and is also subtracted
    /// from the room left for the game settings.
    /// </summary>
    private int MaxStoredPreferences => context.Options.MaxStoredPreferencesBytes;

    // The largest game settings that still leave the login reply within the client's limit.
    private int MaxPgSettingExBytes => context.Options.MaxReplyBytes - MaxStoredPreferences - LoginReplyRoom;

    private static int JsonBytes(JsonNode node) => Encoding.UTF8.GetByteCount(node.ToJsonString());

    /// <summary>
    /// The account's stored preferences. A record over the account limit (stored before the limit existed) would not
    /// fit the login reply and would refuse every later change: it is moved to the archive and the account starts
    /// from none, so the client's own copy becomes the server's again.
    /// </summary>
    private JsonNode? StoredPreferencesForLogin(long uid)
    {
        // An account without stored preferences gets null in the login reply, not an empty object.
        if (Db.GetPreferences(uid) is not { } text) return null;
        int bytes = Encoding.UTF8.GetByteCount(text);
        // A record of exactly the limit is still sent, matching UpdatePreferences, which refuses
        // only larger ones.
        if (bytes <= MaxStoredPreferences) return JsonNode.Parse(text);
        Db.ArchivePreferences(uid, $"{bytes} bytes over the limit of {MaxStoredPreferences}", Now);
        context.Logger.LogError("account {Uid}: stored preferences of {Bytes} bytes exceed the limit of {Max}; archived, not sent", uid, bytes, MaxStoredPreferences);
        return null;
    }

    /// <summary>The server game settings file of the content folder, unless the client holds its version already.</summary>
    private JsonNode? PgSettingEx(string clientVersion)
    {
        // Each problem with the file is logged and yields null, so a bad settings file never stops
        // a login.
        var path = Path.Combine(context.ContentFolder, "settings", PgSettingExFile);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            // Checks the size on disk before loading the file. For example, a reply limit of
            // 1,048,576 bytes with 262,144 for preferences and 65,536 of reserve leaves 720,896
            // for these settings.
            if (file.Length > MaxPgSettingExBytes)
            {
                context.Logger.LogError("{File} is larger than {Max} bytes, more than a login reply may carry; not sent", PgSettingExFile, MaxPgSettingExBytes);
                return null;
            }
            // A file holding just the JSON literal null parses to a null node and is refused here
            // too. Without a version the client's copy could not be compared.
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject settings || settings["version"] is null)
            {
                context.Logger.LogError("{File} is not a JSON object with a \"version\"; not sent", PgSettingExFile);
                return null;
            }
            if (VersionOf(settings) == clientVersion) return null;
            // Escaped text can be larger on the wire than in the file.
            int bytes = JsonBytes(settings);
            if (bytes > MaxPgSettingExBytes)
            {
                context.Logger.LogError("{File} takes {Bytes} bytes as sent, more than the {Max} a login reply may carry; not sent", PgSettingExFile, bytes, MaxPgSettingExBytes);
                return null;
            }
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Also covers a file that disappears or is locked between the existence check and the
            // read.
            context.Logger.LogError("{File} cannot be read: {Error}; not sent", PgSettingExFile, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Applies "set" and then "inc" to a copy in memory and saves once at the end, so a request
    /// refused halfway leaves the stored record unchanged. The reply carries the whole merged
    /// record, not just the changed keys.
    /// </summary>
    private RouteResult UpdatePreferences(long uid, JsonElement body)
    {
        var set = BodyReader.Object(body, "set");
        var inc = BodyReader.Object(body, "inc");
        int keys = 0;
        foreach (var group in new[] { set, inc })
            foreach (var p in group.EnumerateObject())
            {
                // A key present in both groups counts twice; the 64th key passes and the 65th is
                // refused.
                if (++keys > MaxPreferenceKeys) return RouteResult.Error(RouteResult.BadRequest, $"more than {MaxPreferenceKeys} preference keys");
                if (p.Name.Length is 0 or > MaxPreferenceKeyLength) return RouteResult.Error(RouteResult.BadRequest, "preference key is empty or too long");
            }
        // No record, or one that is not a JSON object, starts from an empty object.
        var stored = Db.GetPreferences(uid) is { } text && JsonNode.Parse(text) is JsonObject o ? o : new JsonObject();
        // Runs before the increments, so a key in both groups is raised from its new value: set 5
        // and inc 2 store 7.
        foreach (var p in set.EnumerateObject()) stored[p.Name] = JsonNode.Parse(p.Value.GetRawText());
        foreach (var p in inc.EnumerateObject())
        {
            // Checked for each key in turn; earlier increments exist only in memory and are
            // dropped by this return.
            if (p.Value.ValueKind != JsonValueKind.Number) return RouteResult.Error(RouteResult.BadRequest, $"inc '{p.Name}' must be a number");
            var current = stored[p.Name];
            // A missing or null value counts as whole 0. Otherwise currentLong stays null until
            // the stored number proves to be a whole one, and currentDouble holds it if not.
            long? currentLong = current is null ? 0 : null;
            double currentDouble = 0;
            if (current is not null)
            {
                if (current is not JsonValue value || current.GetValueKind() != JsonValueKind.Number)
                    return RouteResult.Error(RouteResult.BadRequest, $"inc '{p.Name}' targets a value that is not a number");
                if (value.TryGetValue<long>(out long l)) currentLong = l;
                else currentDouble = value.GetValue<double>();
            }
            // Whole numbers are added as long, which keeps large counters exact: 3 plus 4 stores
            // 7. If either side has a fraction the sum is a double: 3 plus 0.5 stores 3.5.
            if (currentLong is long whole && p.Value.TryGetInt64(out long add)) stored[p.Name] = whole + add;
            else stored[p.Name] = (currentLong ?? currentDouble) + p.Value.GetDouble();
        }
        string json = stored.ToJsonString();
        int size = Encoding.UTF8.GetByteCount(json);
        // The limit applies to the merged record, so a small change can be refused when the
        // account is already nearly full.
        if (size > MaxStoredPreferences)
        {
            context.Logger.LogWarning("account {Uid}: preference change refused; the record would take {Bytes} bytes, over the limit of {Max}", uid, size, MaxStoredPreferences);
            return RouteResult.Error(RouteResult.TooLarge, $"Stored preferences would take {size} bytes; an account may store at most {MaxStoredPreferences}");
        }
        Db.SavePreferences(uid, json);
        return RouteResult.Ok(stored);
    }

    private RouteResult GoodsList(JsonElement body)
    {
        // Collects the wanted kinds of goods. A missing or null "types" means all three, while an
        // empty list means none.
        var types = new HashSet<string>(StringComparer.Ordinal);
        if (BodyReader.Has(body, "types"))
        {
            var list = body.GetProperty("types");
            if (list.ValueKind != JsonValueKind.Array) return RouteResult.Error(RouteResult.BadRequest, "'types' must be a list");
            // Entries that are not strings are skipped, and unknown names select nothing, so
            // neither causes an error.
            foreach (var t in list.EnumerateArray())
                if (t.ValueKind == JsonValueKind.String) types.Add(t.GetString()!);
        }
        else types.UnionWith(["exchange", "iap", "subscribe"]);
        // The three keys are present whatever was asked for; a kind that was not requested is an
        // empty array.
        var data = new JsonObject
        {
            ["exchange"] = new JsonArray(types.Contains("exchange") ? Catalogue.Exchange.Select(ExchangeGoods).ToArray() : []),
            ["iap"] = new JsonArray(types.Contains("iap") ? Catalogue.Iap.Select(IapGoods).ToArray() : []),
            ["subscribe"] = new JsonArray(types.Contains("subscribe") ? Catalogue.Subscribe.Select(IapGoods).ToArray() : []),
        };
        return RouteResult.Ok(data);
    }

    /// <summary>
    /// Used for in-app and subscription goods alike, sending just the id and the store product id;
    /// the entry's title and amount stay on the server.
    /// </summary>
    private static JsonNode IapGoods(CatalogueGoods g) => new JsonObject { ["id"] = g.Id, ["extend"] = new JsonObject { ["product_id"] = g.ProductId } };

    /// <summary>
    /// The "account" field tells the client what to ask the player for; its 128-character ceiling
    /// equals the one ExchangeOrder puts on the recipient's account.
    /// </summary>
    private static JsonNode ExchangeGoods(CatalogueGoods g) => new JsonObject
    {
        ["id"] = g.Id,
        ["type"] = 1,
        ["title"] = g.Title,
        ["method"] = "giftcard",
        ["amount"] = g.Amount,
        ["conditions"] = new JsonObject { ["coin"] = g.CoinCost },
        ["sdk_params"] = new JsonArray(new JsonObject { ["field"] = "account", ["name"] = "Account", ["regexp"] = "^.{1,128}$", ["comment"] = "" }),
        ["pay_methods"] = new JsonArray(new JsonObject { ["amount"] = g.Amount, ["type"] = "giftcard" }),
    };

    /// <summary>
    /// Handle does the catalogue lookup and passes null for an unknown id, so no order is created
    /// for goods that are not sold. The kind is stored with the order because in-app and
    /// subscription goods are looked up in separate lists.
    /// </summary>
    private RouteResult Order(long uid, string kind, CatalogueGoods? goods)
    {
        if (goods is null) return RouteResult.Error(RouteResult.NotFound, "Unknown goods");
        return RouteResult.Ok(new JsonObject { ["orderId"] = Db.CreateOrder(uid, kind, goods.Id, Now) });
    }

    /// <summary>
    /// The receipt's "purchaseData" is a string that itself contains JSON, so it is parsed a second
    /// time before the product and token can be read. A missing receipt becomes an empty object and
    /// fails on the required "purchaseData".
    /// </summary>
    private RouteResult IapCallback(long uid, JsonElement body)
    {
        var receipt = BodyReader.Object(body, "receipt");
        string purchaseData = BodyReader.Text(receipt, "purchaseData", maxLength: 8192);
        JsonElement purchase;
        try { purchase = JsonDocument.Parse(purchaseData).RootElement; }
        catch (JsonException) { return RouteResult.Error(RouteResult.BadRequest, "purchaseData is not JSON"); }
        if (purchase.ValueKind != JsonValueKind.Object) return RouteResult.Error(RouteResult.BadRequest, "purchaseData is not a JSON object");
        string productId = BodyReader.Text(purchase, "productId", maxLength: 128);
        string purchaseToken = BodyReader.Text(purchase, "purchaseToken");
        // Text refuses a missing member but lets an empty string through, so emptiness is tested
        // separately.
        if (purchaseToken.Length == 0) return RouteResult.Error(RouteResult.BadRequest, "'purchaseToken' is empty");
        if (Catalogue.FindIapByProduct(productId) is null) return RouteResult.Error(RouteResult.NotFound, "Unknown product");
        string orderId = BodyReader.Text(purchase, "orderId", "", 128);
        // The raw receipt is stored as well, because IapItem sends it back to the client. A null
        // result is answered as a receipt held by another account.
        var stored = Db.RecordIap(uid, productId, purchaseToken, orderId, receipt.GetRawText(), Now);
        if (stored is null) return RouteResult.Error(RouteResult.Forbidden, "Receipt belongs to another account");
        return RouteResult.Ok(new JsonObject()).Push(ServerRoutes.PushIap, IapItem(stored));
    }

    /// <summary>
    /// Builds the same push for Login and IapCallback. A purchase without a store order id gets one
    /// from its row: row 17 becomes "local-17".
    /// </summary>
    private static JsonObject IapItem(IapPurchase p) => new()
    {
        ["id"] = p.Id,
        ["status"] = p.Status,
        ["goods"] = new JsonObject
        {
            ["order_id"] = p.OrderId.Length > 0 ? p.OrderId : "local-" + p.Id.ToString(CultureInfo.InvariantCulture),
            ["product_id"] = p.ProductId,
            ["receipt"] = JsonNode.Parse(p.Receipt),
        },
    };

    /// <summary>
    /// Here the product and token are direct members of the receipt, unlike the nested text that
    /// IapCallback unpacks.
    /// </summary>
    private RouteResult SubscribeCallback(long uid, JsonElement body)
    {
        var receipt = BodyReader.Object(body, "receipt");
        string productId = BodyReader.Text(receipt, "productId", maxLength: 128);
        string purchaseToken = BodyReader.Text(receipt, "purchaseToken");
        if (purchaseToken.Length == 0) return RouteResult.Error(RouteResult.BadRequest, "'purchaseToken' is empty");
        var goods = Catalogue.FindSubscribeByProduct(productId);
        if (goods is null) return RouteResult.Error(RouteResult.NotFound, "Unknown product");
        string orderId = BodyReader.Text(receipt, "orderId", "", 128);
        // One instant serves as both the record time and the base of the expiry, so they differ by
        // exactly the goods' run time; 30 days adds 2,592,000,000 milliseconds.
        long now = Now;
        if (!Db.RecordSubscription(uid, productId, purchaseToken, orderId, receipt.GetRawText(), now + (long)goods.Duration.TotalMilliseconds, now))
            return RouteResult.Error(RouteResult.Forbidden, "Receipt belongs to another account");
        // The push is built after recording, so its history is read from the updated database.
        return RouteResult.Ok(new JsonObject()).Push(ServerRoutes.PushSubscribe, SubscribeItem(uid, productId));
    }

    /// <summary>
    /// Describes one product's status plus the account's whole history. With a null product it
    /// picks the entry that expires last, so the history must not be empty in that case.
    /// </summary>
    private JsonObject SubscribeItem(long uid, string? productId)
    {
        var history = Db.GetSubscriptions(uid);
        productId ??= history.OrderByDescending(h => h.ExpireTime).First().ProductId;
        long expire = history.Find(h => h.ProductId == productId).ExpireTime;
        // Status is 1 only while the expiry lies strictly ahead of the current time, so goods with
        // a zero run time are reported as 0 at once.
        return new JsonObject
        {
            ["goods"] = new JsonObject { ["status"] = expire > Now ? 1 : 0, ["product_id"] = productId },
            ["history_goods"] = new JsonArray(history.Select(h => (JsonNode)new JsonObject { ["product_id"] = h.ProductId, ["expire_time"] = h.ExpireTime }).ToArray()),
        };
    }

    /// <summary>
    /// Rebuilds the client's list from the stored exchanges. The amount comes from the stored row,
    /// so it keeps the value recorded with the order even if the catalogue changes.
    /// </summary>
    private JsonArray ExchangeList(long uid) => new(Db.GetExchanges(uid).Select(e =>
    {
        // May be null when the goods have left the catalogue; the entry is still listed, with an
        // empty title and a coin cost of 0.
        var goods = Catalogue.FindExchange(e.GoodsId);
        var details = JsonNode.Parse(e.Details) as JsonObject ?? new JsonObject();
        // Values from the details are cloned because they already have a parent node, and
        // attaching them here directly would throw. Times go out as text, and a delivery time of 0
        // becomes an empty string.
        return (JsonNode)new JsonObject
        {
            ["id"] = e.Id,
            ["status"] = e.Status,
            ["status_desc"] = e.Status == 0 ? "reviewing" : "delivered",
            ["goods"] = new JsonObject
            {
                ["id"] = e.GoodsId, ["pgs"] = null, ["type"] = 1, ["title"] = goods?.Title ?? "", ["country"] = context.Options.RegCountry,
                ["remark"] = "", ["amount"] = e.Amount, ["conditions"] = new JsonObject { ["coin"] = goods?.CoinCost ?? 0 },
                ["pay_methods"] = new JsonArray(), ["need_review"] = 1, ["method"] = "giftcard", ["sdk_params"] = new JsonArray(),
            },
            ["amount"] = e.Amount,
            ["recv_acct"] = details["recv_acct"]?.DeepClone(),
            ["pay_method"] = new JsonObject { ["amount"] = e.Amount, ["type"] = details["pay_method"]?.DeepClone() },
            ["extend"] = new JsonObject { ["code"] = "" },
            ["create_time"] = e.CreateTime.ToString(CultureInfo.InvariantCulture),
            ["delivery_time"] = e.DeliveryTime == 0 ? "" : e.DeliveryTime.ToString(CultureInfo.InvariantCulture),
        };
    }).ToArray());

    /// <summary>
    /// Trades coins for goods: it validates, takes the coins, records the exchange, then pushes the
    /// new balance and list.
    /// </summary>
    private RouteResult ExchangeOrder(long uid, JsonElement body)
    {
        var goods = Catalogue.FindExchange(BodyReader.Int(body, "goods_id"));
        if (goods is null) return RouteResult.Error(RouteResult.NotFound, "Unknown goods");
        var account = BodyReader.Object(body, "recv_acct");
        // Built before any coins are taken, so an overlong field refuses the order at no cost to
        // the player. An absent "extend" reads as the text "null" and is stored as null.
        var details = new JsonObject
        {
            ["recv_acct"] = new JsonObject
            {
                ["name"] = BodyReader.Text(account, "name", "", 128),
                ["account"] = BodyReader.Text(account, "account", "", 128),
                ["pay_method"] = BodyReader.Text(account, "pay_method", "", 64),
                ["email"] = BodyReader.Text(account, "email", "", 128),
            },
            ["pay_method"] = BodyReader.Text(body, "pay_method", "", 64),
            ["task_id"] = BodyReader.Text(body, "task_id", "", 64),
            ["extend"] = JsonNode.Parse(BodyReader.Raw(body, "extend")),
        };
        // The cost is added as a negative amount, and a null result means the balance did not
        // cover it. With 800 coins and a cost of 500 the pushed balance is 300.
        if (Db.AddCoin(uid, -goods.CoinCost) is not long coin) return RouteResult.Error(RouteResult.NotEnoughCoins, "Not enough coins");
        Db.CreateExchange(uid, goods.Id, goods.Amount, details.ToJsonString(), Now);
        // ExchangeList runs after CreateExchange, so it reads the list with the new order already
        // recorded.
        return RouteResult.Ok(new JsonObject())
            .Push(ServerRoutes.PushAcct, new JsonObject { ["coin"] = coin })
            .Push(ServerRoutes.PushExchange, ExchangeList(uid));
    }

    /// <summary>
    /// A second dispatch inside one route, by the body's "protocol"; a missing one reads as empty
    /// and gets the unknown-protocol reply.
    /// </summary>
    private RouteResult LogicInvoke(long uid, JsonElement body)
    {
        string protocol = BodyReader.Text(body, "protocol", "", 64);
        switch (protocol)
        {
            case "getMainInfo":
                return RouteResult.Ok(new JsonObject { ["pg"] = context.Options.AppId, ["pgname"] = context.Options.GameName, ["referrer"] = "" });
            case "getTask":
                return RouteResult.Ok(Tasks(uid));
            case "updateTask":
                int id = BodyReader.Int(body, "id");
                // Only ids in the catalogue may be saved, since Tasks lists only those and another
                // id would never be seen again.
                if (!Catalogue.TaskIds.Contains(id)) return RouteResult.Error(RouteResult.NotFound, "Unknown task");
                int status = BodyReader.Int(body, "status");
                if (status is < 0 or > 9) return RouteResult.Error(RouteResult.BadRequest, "'status' is out of range");
                // The schedule is kept as the client's raw JSON, up to 4096 characters, or "null"
                // when absent; Tasks parses it back.
                Db.SaveTask(uid, new TaskState(id, status, BodyReader.Raw(body, "schedule")));
                // The push carries the full task list, reloaded after the save, not just the
                // changed task.
                return RouteResult.Ok(new JsonObject()).Push(ServerRoutes.PushTaskList, Tasks(uid));
            default:
                return RouteResult.Error(RouteResult.NotFound, "Unknown protocol: " + protocol);
        }
    }

    private JsonArray Tasks(long uid)
    {
        // ToDictionary throws on a repeated key, so the database must return at most one row per
        // task id.
        var stored = Db.GetTasks(uid).ToDictionary(t => t.Id);
        // The catalogue decides which tasks appear and in what order. A task with no stored row is
        // sent with status 0 and a null schedule, and stored rows for other ids are left out.
        return new JsonArray(Catalogue.TaskIds.Select(id =>
        {
            stored.TryGetValue(id, out var task);
            return (JsonNode)new JsonObject
            {
                ["id"] = id,
                ["status"] = task?.Status ?? 0,
                ["schedule"] = task is null ? null : JsonNode.Parse(task.Schedule),
                ["arguments"] = null,
            };
        }).ToArray());
    }

    /// <summary>
    /// Tasks is called anew for each game because a JSON array can have only one parent; the price
    /// is one database read per game.
    /// </summary>
    private JsonArray GameList(long uid) => new(Catalogue.PartnerGames.Select(g => (JsonNode)new JsonObject
    {
        ["pg"] = g.Pg,
        ["pgname"] = g.Name,
        ["referrer"] = "numbermerge",
        ["task"] = Tasks(uid),
        ["uid"] = uid,
    }).ToArray());

    /// <summary>
    /// Binds the account to an inviter, then informs both sides.
    /// </summary>
    private RouteResult InviteBind(long uid, JsonElement body)
    {
        // Codes match regardless of case and surrounding spaces: " ab12 " becomes "AB12". The
        // length limit is applied before trimming, so spaces count towards the 32.
        string code = BodyReader.Text(body, "invite_code", maxLength: 32).Trim().ToUpperInvariant();
        // Zero stands for no such account, and an empty code gets it without a lookup.
        long parent = code.Length == 0 ? 0 : Db.FindUidByInviteCode(code);
        if (parent == 0) return RouteResult.Error(RouteResult.NotFound, "Unknown invite code");
        // Has to come before SetInviteParent, which would otherwise store the account as its own
        // inviter.
        if (parent == uid) return RouteResult.Error(RouteResult.BadRequest, "Own invite code");
        if (!Db.SetInviteParent(uid, code)) return RouteResult.Error(RouteResult.Conflict, "Invite already bound");
        // Read after the bind, so the count pushed to the inviter is the current one.
        var parentAccount = Db.GetAccount(parent)!;
        // The first push goes to the requesting session; the second names the inviter's uid and
        // goes to that account's sessions.
        return RouteResult.Ok(new JsonObject())
            .Push(ServerRoutes.PushInfo, new JsonObject { ["invite_parent"] = code })
            .Push(ServerRoutes.PushStatis, new JsonObject { ["invite_count"] = parentAccount.InviteCount }, parent);
    }

    /// <summary>
    /// Credits coins under a catalogue rule for the given reason. Refusals of each kind leave
    /// through the same log line and error reply at the end.
    /// </summary>
    private RouteResult UpdateAcct(long uid, JsonElement body)
    {
        string type = BodyReader.Text(body, "type", maxLength: 32);
        if (type != "coin") return RouteResult.Error(RouteResult.BadRequest, "Unknown account type: " + type);
        long value = BodyReader.Long(body, "value");
        string reason = CreditReason(body);
        long now = Now;
        var rule = Catalogue.FindCoinCredit(reason);
        // The rule is tested first, so the range test never touches a null one. With a limit of
        // 100 per credit, 1 and 100 pass while 0 and 101 are refused.
        string? refusal = rule is null ? "Unknown credit reason: " + (reason.Length > 0 ? reason : "none")
            : value < 1 || value > rule.MaxPerCredit ? $"'value' must be 1 to {rule.MaxPerCredit} for {reason}"
            : null;
        // Preset for the two refusals above: no rule is Forbidden, a value out of range is
        // BadRequest. The database step below may replace it.
        int code = rule is null ? RouteResult.Forbidden : RouteResult.BadRequest;
        if (refusal is null)
        {
            // The daily limit is left to the database call; on a null result overDailyLimit tells
            // a used-up allowance from a balance out of range.
            var credit = Db.CreditCoin(uid, reason, value, rule!.MaxPerDay, now, out bool overDailyLimit);
            if (credit is long coin) return RouteResult.Ok(new JsonObject()).Push(ServerRoutes.PushAcct, new JsonObject { ["coin"] = coin });
            refusal = overDailyLimit ? $"Credit limit reached: {reason} credits at most {rule.MaxPerDay} coins a day" : "Coin balance out of range";
            code = overDailyLimit ? RouteResult.CreditLimit : RouteResult.BadRequest;
        }
        else Db.RecordRefusedCredit(uid, reason, value, refusal, now);
        // Refusals decided before the database step have also been recorded through
        // RecordRefusedCredit by now.
        context.Logger.LogWarning("account {Uid}: coin credit of {Value} refused: {Why}", uid, value, refusal);
        return RouteResult.Error(code, refusal);
    }

    // The request's reason, else "table.column" of its checkpos [table, row index, column].
    private static string CreditReason(JsonElement body)
    {
        string reason = BodyReader.Text(body, "reason", "", 64);
        if (reason.Length > 0) return reason;
        // TryGetProperty throws on anything but an object; UpdateAcct has already read the
        // required "type", which only an object can supply.
        if (!body.TryGetProperty("checkpos", out var checkpos) || checkpos.ValueKind != JsonValueKind.Array || checkpos.GetArrayLength() != 3) return "";
        var table = checkpos[0];
        var column = checkpos[2];
        if (table.ValueKind != JsonValueKind.String || column.ValueKind != JsonValueKind.String) return "";
        // The row index is ignored: ["shop", 3, "coin"] gives "shop.coin", so one rule covers all
        // rows of a table column.
        string key = table.GetString() + "." + column.GetString();
        // A longer key is turned into an empty reason and not shortened, since a cut key could
        // match the wrong rule.
        return key.Length <= 64 ? key : "";
    }
}
