/*
 * Tests how an account's preferences are changed, limited and read back. Changes go through
 * UpdatePref, with "set" replacing values and "inc" adding to numbers; the stored record is seen
 * in the "pref" part of a later login reply, so tests log in again with the saved uid and token to
 * check it. A second group of tests runs with a small storage limit and also writes to the
 * database directly, while the server is stopped.
 */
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
        // Overwrites two values, leaves date and netTimers alone, and increments a key that does
        // not exist yet, which counts as 0 and so becomes 2.
        await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"inc":{"videoEffective_count":2},"set":{"data_ver":2,"gameStartCount":5}}"""));

        await using var again = await server.ConnectAsync();
        var pref = (await again.LoginAsync((long)login["uid"]!, (string)login["token"]!))["pref"]!;
        // Comparing text pins the key order too: replaced keys keep their place and the new one is
        // added at the end.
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
        // The text serves both as a value and as a key, as the two may be handled differently on
        // their way to storage. The cut to 64 characters takes effect for longer texts; the three
        // above are shorter.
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
        // A known record is stored first, so that the comparison at the end can tell a clean
        // refusal from a partly applied change.
        await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"data_ver":3}}"""));
        var reply = await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse(body));
        Assert.Equal(400, (int)reply["code"]!);
        // Checks the reason as well as the code, because all three cases give 400 and one could
        // otherwise be refused for the wrong cause.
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
        // Makes the keys k0 to k64, which are 65 and so one too many.
        for (int i = 0; i < 65; i++) set["k" + i] = i;
        Assert.Equal(400, (int)(await client.RequestAsync(ServerRoutes.UpdatePref, new JsonObject { ["set"] = set }))["code"]!);
    }
}

public sealed class PreferenceLimitTests
{
    /// <summary>
    /// The low limit of 2048 lets a handful of requests reach it.
    /// </summary>
    private static Task<ServerScope> Start() =>
        ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, MaxReplyBytes = 64 * 1024, MaxStoredPreferencesBytes = 2048 });

    [Fact]
    public async Task A_change_that_would_store_more_than_the_account_limit_is_refused_and_the_account_can_still_change_its_values()
    {
        await using var server = await Start();
        await using var client = await server.ConnectAsync();
        var login = await client.LoginAsync();
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"data_ver":1,"date":"20261231"}}""")))["code"]!);
        var refused = 0;
        // The first record takes 32 characters as compact JSON, and each round adds 508. Three
        // rounds make 1556 and still fit; a fourth would make 2064 and pass 2048.
        for (int i = 0; i < 10; i++)
        {
            var body = new JsonObject { ["set"] = new JsonObject { ["k" + i] = new string('x', 500) } };
            if ((int)(await client.RequestAsync(ServerRoutes.UpdatePref, body))["code"]! == RouteResult.TooLarge) refused++;
        }
        // Asks for at least one refusal and not an exact number, so the test does not depend on
        // how the server measures a record.
        Assert.True(refused > 0, "the record grew without limit");
        // 3000 characters are over the limit by themselves, however full the record already is.
        var tooMuch = await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"big":"%"}}""".Replace("%", new string('y', 3000))));
        Assert.Equal(RouteResult.TooLarge, (int)tooMuch["code"]!);
        Assert.Contains("at most 2048", (string)tooMuch["message"]!);

        // Replacing 1 by 2 does not make the record longer, so it must succeed even when hardly
        // any room is left. Otherwise a full account could no longer change anything.
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"data_ver":2}}""")))["code"]!);
        var pref = (await client.LoginAsync((long)login["uid"]!, (string)login["token"]!))["pref"]!;
        Assert.Equal(2, (int)pref["data_ver"]!);
        // Shows that the refused change was dropped whole and not stored in part.
        Assert.Null(pref["big"]);
        Assert.True(pref.ToJsonString().Length <= 2048);
    }

    [Fact]
    public async Task A_stored_record_over_the_limit_is_archived_at_the_login_and_the_account_stores_again()
    {
        await using var server = await Start();
        long uid;
        string token;
        await using (var client = await server.ConnectAsync())
        {
            var login = await client.LoginAsync();
            (uid, token) = ((long)login["uid"]!, (string)login["token"]!);
        }
        // Far over the 2048 allowed for storage, so UpdatePref would not accept it; the record has
        // to be planted in the database.
        string oversized = new JsonObject { ["data_ver"] = 9, ["junk"] = new string('z', 60_000) }.ToJsonString();
        // The server is stopped before the test opens its database, and the database is closed
        // again before the restart, so the two do not hold it at the same time.
        await server.Host.DisposeAsync();
        using (var db = new GameServer.Data.ServerDatabase(Path.Combine(server.Folder, GameServer.Data.ServerDatabase.FileName)))
            db.SavePreferences(uid, oversized);

        // Starts on the same folder with the same limits, so this login is the first to meet the
        // oversized record.
        await using var restarted = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, MaxReplyBytes = 64 * 1024, MaxStoredPreferencesBytes = 2048 }, server.Folder);
        await using var again = await restarted.ConnectAsync();
        var data = await again.LoginAsync(uid, token);
        // The login succeeds without preferences instead of failing on a record that is too large.
        Assert.Null(data["pref"]);
        Assert.Equal(0, (int)(await again.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"data_ver":10}}""")))["code"]!);
        // The record holds the new value alone, so nothing of the old one, neither its data_ver of
        // 9 nor its junk, was merged back in.
        Assert.Equal("""{"data_ver":10}""", (await again.LoginAsync(uid, token))["pref"]!.ToJsonString());
    }
}
