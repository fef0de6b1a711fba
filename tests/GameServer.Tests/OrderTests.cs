/*
 * Takes purchases, subscriptions and coin exchanges through the server's routes. A receipt is sent
 * as a request, whose reply holds little more than a code; the goods arrive separately as a push,
 * which the client acknowledges by its id. Tests therefore send the receipt first and then wait
 * for the push. The account comes from the login on the same connection, so each test logs in
 * before it orders.
 */
using System.Text.Json.Nodes;
using GameServer.Routes;

namespace GameServer.Tests;

public sealed class OrderTests
{
    /// <summary>
    /// purchaseData is JSON held in a string inside the outer JSON, so the server has to parse
    /// twice. The order id derives from the token: "tok-1" gives "GPA.1-tok-1", and the same token
    /// makes the same receipt again.
    /// </summary>
    private static JsonObject IapReceipt(string token, string product = "iap_coins_small") => new()
    {
        ["receipt"] = new JsonObject { ["purchaseData"] = new JsonObject { ["orderId"] = "GPA.1-" + token, ["productId"] = product, ["purchaseToken"] = token }.ToJsonString() },
    };

    [Fact]
    public async Task Purchase_is_ordered_verified_pushed_and_acknowledged()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var order = await client.RequestAsync(ServerRoutes.IapOrder, new JsonObject { ["goods_id"] = 1 });
        Assert.True((long)order["data"]!["orderId"]! > 0);

        var verify = await client.RequestAsync(ServerRoutes.IapCallback, IapReceipt("tok-1"));
        // The reply to the receipt is empty; what was bought comes with the push read next.
        Assert.Equal("{}", verify["data"]!.ToJsonString());
        var item = (await client.NextPushAsync(ServerRoutes.PushIap))!;
        Assert.Equal(1, (int)item["status"]!);
        Assert.Equal("GPA.1-tok-1", (string)item["goods"]!["order_id"]!);
        Assert.Equal("iap_coins_small", (string)item["goods"]!["product_id"]!);
        Assert.Contains("tok-1", (string)item["goods"]!["receipt"]!["purchaseData"]!);

        // The id is taken from the push, as this is what ties the acknowledgement to the purchase.
        var ack = await client.RequestAsync(ServerRoutes.IapNotifyAck, new JsonObject { ["id"] = item["id"]!.DeepClone() });
        Assert.Equal(0, (int)ack["code"]!);
    }

    [Fact]
    public async Task Unacknowledged_purchases_are_pushed_again_at_login()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        await client.RequestAsync(ServerRoutes.IapCallback, IapReceipt("tok-2"));
        // The push is read but deliberately not acknowledged, so the purchase stays open for the
        // next login.
        var first = await client.NextPushAsync(ServerRoutes.PushIap);

        await using var again = await server.ConnectAsync();
        await again.LoginAsync((long)login["uid"]!, (string)login["token"]!);
        var repeated = await again.NextPushAsync(ServerRoutes.PushIap);
        // Comparing the whole text shows that the same purchase is repeated, with its id
        // unchanged, and not a new one made from it.
        Assert.Equal(first!.ToJsonString(), repeated!.ToJsonString());
    }

    [Fact]
    public async Task A_receipt_serves_one_account_only()
    {
        await using var server = await ServerScope.StartAsync();
        await using var owner = await server.ConnectAsync();
        await owner.LoginAsync();
        Assert.Equal(0, (int)(await owner.RequestAsync(ServerRoutes.IapCallback, IapReceipt("shared")))["code"]!);
        // The owner may send the same receipt twice and gets 0 both times, so a client that missed
        // the first reply can retry. Another account gets 403 for it.
        Assert.Equal(0, (int)(await owner.RequestAsync(ServerRoutes.IapCallback, IapReceipt("shared")))["code"]!);
        await using var thief = await server.ConnectAsync();
        await thief.LoginAsync();
        Assert.Equal(403, (int)(await thief.RequestAsync(ServerRoutes.IapCallback, IapReceipt("shared")))["code"]!);
    }

    /// <summary>
    /// The cases are purchase data that is no JSON, a missing token, an unknown product, missing
    /// purchase data and a receipt that is no object. An unknown product gives 404 because the
    /// receipt itself can be read; the others give 400.
    /// </summary>
    [Theory]
    [InlineData("""{"receipt":{"purchaseData":"not json"}}""", 400)]
    [InlineData("""{"receipt":{"purchaseData":"{\"productId\":\"iap_coins_small\"}"}}""", 400)]
    [InlineData("""{"receipt":{"purchaseData":"{\"productId\":\"iap_unknown\",\"purchaseToken\":\"t\"}"}}""", 404)]
    [InlineData("""{"receipt":{}}""", 400)]
    [InlineData("""{"receipt":"x"}""", 400)]
    public async Task Bad_receipts_are_refused(string body, int code)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        Assert.Equal(code, (int)(await client.RequestAsync(ServerRoutes.IapCallback, JsonNode.Parse(body)))["code"]!);
    }

    [Fact]
    public async Task Subscription_is_verified_and_pushed_with_its_expiry()
    {
        // With the clock standing still the expiry is exact: seven days are 604,800,000 ms, so it
        // falls at 1,767,604,800,000.
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_767_000_000_000));
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock });
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        // Unlike a purchase, a subscription receipt carries its fields directly as an object and
        // not as a JSON string.
        var receipt = new JsonObject { ["receipt"] = new JsonObject { ["orderId"] = "GPA.2", ["packageName"] = "p", ["productId"] = "sub_vip_week", ["purchaseToken"] = "sub-1" } };
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.SubscribeCallback, receipt))["code"]!);
        var pushed = (await client.NextPushAsync(ServerRoutes.PushSubscribe))!;
        Assert.Equal("""{"status":1,"product_id":"sub_vip_week"}""", pushed["goods"]!.ToJsonString());
        Assert.Equal(1_767_000_000_000 + 7 * 86_400_000L, (long)pushed["history_goods"]![0]!["expire_time"]!);
    }

    [Fact]
    public async Task Exchange_spends_coins_and_lists_the_order()
    {
        // The catalogue allows 1000 coins per credit and 11,000 per day, so the eleven credits
        // below use up the day's allowance exactly and none is refused for its size.
        var catalogue = new ServerCatalogue { CoinCredits = [new("test.grant", MaxPerCredit: 1000, MaxPerDay: 11_000)] };
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Catalogue = catalogue });
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        for (int i = 0; i < 11; i++) await client.RequestAsync(ServerRoutes.UpdateAcct, JsonNode.Parse("""{"type":"coin","value":1000,"reason":"test.grant"}"""));
        var order = await client.RequestAsync(ServerRoutes.ExchangeOrder, JsonNode.Parse("""{"goods_id":201,"recv_acct":{"name":"n","account":"a@b","pay_method":"giftcard","email":"e"},"pay_method":"giftcard"}"""));
        Assert.Equal(0, (int)order["code"]!);
        client.Seen.RemoveAll(s => s.Route == ServerRoutes.PushAcct && (int)s.Body!["coin"]! != 1000);
        var list = (await client.RequestAsync(ServerRoutes.ExchangeList, null))["data"]!.AsArray();
        Assert.Single(list);
        Assert.Equal(201, (int)list[0]!["goods"]!["id"]!);
        Assert.Equal("a@b", (string)list[0]!["recv_acct"]!["account"]!);
        // The same goods are asked for again from what the first order left, and 402 instead of 0
        // shows that the coins were really spent.
        Assert.Equal(402, (int)(await client.RequestAsync(ServerRoutes.ExchangeOrder, JsonNode.Parse("""{"goods_id":201}""")))["code"]!);
    }
}
