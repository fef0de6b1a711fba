using System.Text.Json.Nodes;
using GameServer.Routes;

namespace GameServer.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public async Task Set_values_are_stored_merged_and_returned_at_the_next_login()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        var first = await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"inc":{},"set":{"data_ver":1,"gameStartCount":4,"date":"20261231","netTimers":{"t1":{"id":"t1"}}}}"""));
        Assert.Equal(0, (int)first["code"]!);
        await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"inc":{"videoEffective_count":2},"set":{"data_ver":2,"gameStartCount":5}}"""));

        await using var again = await server.ConnectAsync();
        var pref = (await again.LoginAsync((long)login["uid"]!, (string)login["token"]!))["pref"]!;
        Assert.Equal("""{"data_ver":2,"gameStartCount":5,"date":"20261231","netTimers":{"t1":{"id":"t1"}},"videoEffective_count":2}""", pref.ToJsonString());
    }

    [Theory]
    [InlineData("x'); DROP TABLE preferences; --")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("Robert'); DELETE FROM accounts;")]
    public async Task Injection_looking_keys_and_values_are_stored_verbatim(string text)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        var body = new JsonObject { ["set"] = new JsonObject { ["date"] = text, [text.Length > 64 ? text[..64] : text] = 1 } };
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.UpdatePref, body))["code"]!);

        await using var again = await server.ConnectAsync();
        var pref = (await again.LoginAsync((long)login["uid"]!, (string)login["token"]!))["pref"]!;
        Assert.Equal(text, (string)pref["date"]!);
        Assert.Equal(1, (int)pref[text.Length > 64 ? text[..64] : text]!);
    }

    [Theory]
    [InlineData("""{"set":[1,2]}""", "'set' must be an object")]
    [InlineData("""{"inc":{"a":"1"}}""", "must be a number")]
    [InlineData("""{"set":{"":1}}""", "empty or too long")]
    public async Task Bad_preference_bodies_are_refused_and_change_nothing(string body, string reason)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"data_ver":3}}"""));
        var reply = await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse(body));
        Assert.Equal(400, (int)reply["code"]!);
        Assert.Contains(reason, (string)reply["message"]!);
        var pref = (await client.LoginAsync((long)login["uid"]!, (string)login["token"]!))["pref"]!;
        Assert.Equal("""{"data_ver":3}""", pref.ToJsonString());
    }

    [Fact]
    public async Task More_than_64_keys_are_refused()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var set = new JsonObject();
        for (int i = 0; i < 65; i++) set["k" + i] = i;
        Assert.Equal(400, (int)(await client.RequestAsync(ServerRoutes.UpdatePref, new JsonObject { ["set"] = set }))["code"]!);
    }
}
