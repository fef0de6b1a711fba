using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Routes;

namespace GameServer.Tests;

public sealed class RouteTests
{
    /// <summary>Route, body, expected code, and the members (or "[]" for a list) the reply's data must hold.</summary>
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { ServerRoutes.GoodsList, """{"types":["exchange","iap","subscribe"]}""", 0, "exchange,iap,subscribe" },
        { ServerRoutes.IapOrder, """{"goods_id":1}""", 0, "orderId" },
        { ServerRoutes.IapOrder, """{"goods_id":999}""", 404, "" },
        { ServerRoutes.IapOrder, """{"goods_id":"x"}""", 400, "" },
        { ServerRoutes.SubscribeOrder, """{"goods_id":101}""", 0, "orderId" },
        { ServerRoutes.SubscribeOrder, """{"goods_id":1}""", 404, "" },
        { ServerRoutes.IapNotifyAck, """{"id":12345}""", 404, "" },
        { ServerRoutes.SubscribeNotifyAck, """{"id":1}""", 0, "" },
        { ServerRoutes.ExchangeList, "null", 0, "[]" },
        { ServerRoutes.ExchangeOrder, """{"goods_id":201,"recv_acct":{"name":"a","account":"b","pay_method":"c","email":"d"},"pay_method":"giftcard","task_id":"","extend":null}""", 402, "" },
        { ServerRoutes.ExchangeOrder, """{"goods_id":7}""", 404, "" },
        { ServerRoutes.LogicInvoke, """{"protocol":"getMainInfo"}""", 0, "pg,pgname,referrer" },
        { ServerRoutes.LogicInvoke, """{"protocol":"getTask"}""", 0, "[]" },
        { ServerRoutes.LogicInvoke, """{"protocol":"updateTask","id":1,"status":2,"schedule":{"step":3}}""", 0, "" },
        { ServerRoutes.LogicInvoke, """{"protocol":"updateTask","id":99,"status":2}""", 404, "" },
        { ServerRoutes.LogicInvoke, """{"protocol":"nope"}""", 404, "" },
        { ServerRoutes.PluginInvoke, """{"protocol":"getGameList"}""", 0, "[]" },
        { ServerRoutes.InviteBind, """{"invite_code":"NOSUCHCD"}""", 404, "" },
        { ServerRoutes.UpdateAcct, """{"type":"coin","value":25,"checkpos":["ZQCoin",0,"rewardRange"],"reason":""}""", 0, "" },
        { ServerRoutes.UpdateAcct, """{"type":"coin","value":-1,"checkpos":["ZQCoin",0,"rewardRange"]}""", 400, "" },
        { ServerRoutes.UpdateAcct, """{"type":"coin","value":100000000,"checkpos":["ZQCoin",0,"rewardRange"]}""", 400, "" },
        { ServerRoutes.UpdateAcct, """{"type":"coin","value":1}""", 403, "" },
        { ServerRoutes.UpdateAcct, """{"type":"gem","value":1}""", 400, "" },
        { ServerRoutes.UpdatePref, """{"inc":{},"set":{"data_ver":1}}""", 0, "data_ver" },
        { "user.handler.unknown", "{}", 404, "" },
        { "chat.handler.send", "{}", 404, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Each_route_answers_with_its_reply_shape(string route, string body, int code, string members)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var reply = await client.RequestAsync(route, JsonNode.Parse(body));
        Assert.Equal(code, (int)reply["code"]!);
        if (code != 0)
        {
            Assert.False(string.IsNullOrEmpty((string?)reply["message"]));
            return;
        }
        var data = reply["data"];
        if (members == "[]") Assert.Equal(JsonValueKind.Array, data!.GetValueKind());
        else
        {
            Assert.Equal(JsonValueKind.Object, data!.GetValueKind());
            foreach (var member in members.Split(',', StringSplitOptions.RemoveEmptyEntries)) Assert.True(data.AsObject().ContainsKey(member), member);
        }
    }

    [Theory]
    [InlineData(ServerRoutes.GoodsList)]
    [InlineData(ServerRoutes.UpdatePref)]
    [InlineData(ServerRoutes.UpdateAcct)]
    public async Task User_routes_need_a_login(string route)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(route, new JsonObject());
        Assert.Equal((401, "Not logged in"), ((int)reply["code"]!, (string)reply["message"]!));
    }

    [Fact]
    public async Task Goods_list_shapes_iap_and_subscription_entries()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var data = (await client.RequestAsync(ServerRoutes.GoodsList, JsonNode.Parse("""{"types":["iap"]}""")))["data"]!;
        Assert.Equal("iap_coins_small", (string)data["iap"]![0]!["extend"]!["product_id"]!);
        Assert.Equal(1, (int)data["iap"]![0]!["id"]!);
        Assert.Empty(data["subscribe"]!.AsArray());
        Assert.Empty(data["exchange"]!.AsArray());
    }

    [Fact]
    public async Task Coins_add_up_and_are_pushed()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        await client.RequestAsync(ServerRoutes.UpdateAcct, JsonNode.Parse("""{"type":"coin","value":30,"checkpos":["ZQCoin",0,"rewardRange"]}"""));
        await client.RequestAsync(ServerRoutes.UpdateAcct, JsonNode.Parse("""{"type":"coin","value":12,"checkpos":["AppCommon",5,"staticValue"]}"""));
        Assert.Equal(30, (int)(await client.NextPushAsync(ServerRoutes.PushAcct))!["coin"]!);
        Assert.Equal(42, (int)(await client.NextPushAsync(ServerRoutes.PushAcct))!["coin"]!);
        var again = await client.LoginAsync((long)login["uid"]!, (string)login["token"]!);
        Assert.Equal(42, (int)again["acct"]!["coin"]!);
    }

    [Fact]
    public async Task Task_updates_are_stored_and_pushed()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        await client.RequestAsync(ServerRoutes.LogicInvoke, JsonNode.Parse("""{"protocol":"updateTask","id":2,"status":1,"schedule":[1,2]}"""));
        var pushed = (await client.NextPushAsync(ServerRoutes.PushTaskList))!.AsArray();
        Assert.Equal("""{"id":2,"status":1,"schedule":[1,2],"arguments":null}""", pushed[1]!.ToJsonString());
        var tasks = (await client.RequestAsync(ServerRoutes.LogicInvoke, JsonNode.Parse("""{"protocol":"getTask"}""")))["data"]!.AsArray();
        Assert.Equal(pushed.ToJsonString(), tasks.ToJsonString());
    }

    [Fact]
    public async Task Invite_binds_once_and_tells_the_inviter()
    {
        await using var server = await ServerScope.StartAsync();
        await using var inviter = await server.ConnectAsync();
        string code = (string)(await inviter.LoginAsync())["info"]!["invite_code"]!;
        await using var invitee = await server.ConnectAsync();
        string own = (string)(await invitee.LoginAsync())["info"]!["invite_code"]!;

        Assert.Equal(400, (int)(await invitee.RequestAsync(ServerRoutes.InviteBind, new JsonObject { ["invite_code"] = own }))["code"]!);
        Assert.Equal(0, (int)(await invitee.RequestAsync(ServerRoutes.InviteBind, new JsonObject { ["invite_code"] = code.ToLowerInvariant() }))["code"]!);
        Assert.Equal(code, (string)(await invitee.NextPushAsync(ServerRoutes.PushInfo))!["invite_parent"]!);
        Assert.Equal(1, (int)(await inviter.NextPushAsync(ServerRoutes.PushStatis))!["invite_count"]!);
        Assert.Equal(409, (int)(await invitee.RequestAsync(ServerRoutes.InviteBind, new JsonObject { ["invite_code"] = code }))["code"]!);
    }
}
