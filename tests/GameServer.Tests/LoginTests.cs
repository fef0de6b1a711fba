/*
 * Checks logins over a real connection: the shape of the reply, the day and login counters,
 * refusals, restarts and the settings sent along. Each test starts its own server, connects a
 * client and reads the JSON reply. Where time matters, a ManualClock passed in the options decides
 * what the server takes as now. Later logins reuse the uid and token of an earlier reply, so the
 * first login has to come before them.
 */
using System.Text.Json.Nodes;

namespace GameServer.Tests;

public sealed class LoginTests
{
    [Fact]
    public async Task First_login_creates_an_account_with_the_full_reply_shape()
    {
        // The clock stands still, so login_time can be compared to the millisecond further down.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 31, 8, 0, 0, TimeSpan.Zero));
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock });
        await using var client = await server.ConnectAsync();
        var data = await client.LoginAsync();

        Assert.True((long)data["uid"]! > 0);
        Assert.Matches("^[0-9a-f]{64}$", (string)data["token"]!);
        Assert.Equal(0, (int)data["acct"]!["coin"]!);
        var info = data["info"]!.AsObject();
        foreach (var key in new[] { "channel", "invite_code", "invite_url", "invite_parent", "attribute_parent", "login_time", "reg_time",
                     "reg_country", "is_open_exchange", "is_effective", "is_open_sensfunc", "is_grayscale", "logout_time" })
            Assert.True(info.ContainsKey(key), key);
        Assert.Equal(clock.Now.ToUnixTimeMilliseconds(), (long)info["login_time"]!);
        Assert.True((bool)info["is_open_exchange"]!);
        // A new account has stored no preferences yet, so the reply carries null here and not an
        // empty object.
        Assert.Null(data["pref"]);
        Assert.Equal(1, (int)data["statis"]!["online_day"]!);
        Assert.Equal(1, (int)data["statis"]!["online_count"]!);
        Assert.Equal("1", (string)data["pg_setting"]!["version"]!);
        Assert.Equal(1, (int)data["upgrade"]!["mode"]!);
        // Asks for the keys alone, because their values may be null while a client still expects
        // to find them.
        Assert.True(data.ContainsKey("pg_settingex") && data.ContainsKey("ltv_24h"));
    }

    [Fact]
    public async Task Later_login_with_the_token_finds_the_account_and_counts_days()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 8, 0, 0, TimeSpan.Zero));
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock });
        JsonObject first;
        // The client is disposed at the end of this statement, so the later logins come from a new
        // connection that has nothing but the uid and token.
        await using (var client = await server.ConnectAsync()) first = await client.LoginAsync();
        long uid = (long)first["uid"]!;
        string token = (string)first["token"]!;

        await using var again = await server.ConnectAsync();
        var sameDay = await again.LoginAsync(uid, token);
        Assert.Equal((uid, token), ((long)sameDay["uid"]!, (string)sameDay["token"]!));
        // Second login on the same date: still day 1, but login number 2 of that day.
        Assert.Equal((1, 2), ((int)sameDay["statis"]!["online_day"]!, (int)sameDay["statis"]!["online_count"]!));

        // A login marked as a reconnect leaves the day's count at 2 instead of raising it to 3.
        var reconnect = await again.LoginAsync(uid, token, isReconnect: 1);
        Assert.Equal(2, (int)reconnect["statis"]!["online_count"]!);

        // Moving from 30 to 31 December, 08:00 UTC, starts a new day: online_day goes from 1 to 2
        // and online_count begins again at 1.
        clock.Now = clock.Now.AddDays(1);
        var nextDay = await again.LoginAsync(uid, token);
        Assert.Equal((2, 1), ((int)nextDay["statis"]!["online_day"]!, (int)nextDay["statis"]!["online_count"]!));
        Assert.Equal(first["info"]!["invite_code"]!.ToString(), nextDay["info"]!["invite_code"]!.ToString());
    }

    /// <summary>
    /// Offset 0 names the existing account with a wrong, empty or missing token; offset 1000 names
    /// a uid that has not been given out. The four cases must get the same answer, so a reply does
    /// not tell whether the uid exists.
    /// </summary>
    [Theory]
    [InlineData(0L, "wrong-token")]
    [InlineData(0L, "")]
    [InlineData(0L, null)]
    [InlineData(1000L, "any-token")]
    public async Task A_uid_without_its_token_or_unknown_to_the_server_is_refused_with_its_code_and_creates_nothing(long offset, string? token)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var first = await client.LoginAsync();
        long uid = (long)first["uid"]!;
        var refused = await client.RequestAsync(Routes.ServerRoutes.Login, new JsonObject { ["uid"] = uid + offset, ["token"] = token });
        Assert.Equal(Routes.RouteResult.UnknownAccount, (int)refused["code"]!);
        Assert.Contains("Unknown account", (string)refused["message"]!);
        Assert.Empty(refused["data"]!.AsObject());

        // Uids are handed out in sequence, so uid + 1 shows that the refused attempt used none up.
        // The login after it shows that the real token still works.
        var fresh = await client.LoginAsync();
        Assert.Equal(uid + 1, (long)fresh["uid"]!);
        Assert.Equal(uid, (long)(await client.LoginAsync(uid, (string)first["token"]!))["uid"]!);
    }

    [Fact]
    public async Task Accounts_survive_a_restart_of_the_server()
    {
        // The folder is chosen here because two servers in turn must use it. The first is stopped
        // before the second opens the same data.
        string folder = Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"));
        var first = await GameServerHost.StartAsync(new GameServerOptions { DataFolder = folder }, TestContext.Current.CancellationToken);
        JsonObject data;
        await using (var client = await TestClient.ConnectAsync(first)) data = await client.LoginAsync();
        await first.DisposeAsync();

        await using var server = await ServerScope.StartAsync(folder: folder);
        await using var again = await server.ConnectAsync();
        var found = await again.LoginAsync((long)data["uid"]!, (string)data["token"]!);
        Assert.Equal((long)data["uid"]!, (long)found["uid"]!);
    }

    /// <summary>
    /// The limit is 65,536 bytes as sent. 60,000 letters "a" fit and 70,000 do not; 10,000 of the
    /// wide letter take 60,000 bytes and fit, while 12,000 take 72,000 and do not, although their
    /// file holds just 36,000 bytes of text.
    /// </summary>
    public static TheoryData<string, int, bool> SettingsSizes => new()
    {
        { "a", 60_000, true },
        { "a", 70_000, false },
        // Three bytes each in the file, six as sent ("\uXXXX"): 36 KB in the file are 72 KB on the wire.
        { "数", 10_000, true },
        { "数", 12_000, false },
    };

    [Theory]
    [MemberData(nameof(SettingsSizes))]
    public async Task Server_settings_that_would_not_fit_the_login_reply_as_sent_are_left_out_and_the_login_still_succeeds(string letter, int count, bool sent)
    {
        // 144 KiB replies less 16 KiB of preferences and 64 KiB for the rest leave 64 KiB for the settings.
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, MaxReplyBytes = 144 * 1024, MaxStoredPreferencesBytes = 16 * 1024 });
        Directory.CreateDirectory(Path.Combine(server.Host.ContentFolder, "settings"));
        // The relaxed encoder writes the wide letter as itself, three bytes in UTF-8. The default
        // one would write the six-byte escape, and file size and sent size would no longer differ,
        // which is the difference this test is about.
        File.WriteAllText(Path.Combine(server.Host.ContentFolder, "settings", "pg_settingex.json"),
            new JsonObject { ["version"] = "8", ["text"] = string.Concat(Enumerable.Repeat(letter, count)) }.ToJsonString(new System.Text.Json.JsonSerializerOptions
            {
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }));
        await using var client = await server.ConnectAsync();
        var data = await client.LoginAsync();
        // The indexer gives null both for a missing key and for a null value, so either form
        // counts as left out.
        Assert.Equal(sent, data["pg_settingex"] is not null);
        Assert.True((long)data["uid"]! > 0);
    }

    [Fact]
    public async Task Server_settings_are_sent_only_when_the_client_holds_another_version()
    {
        await using var server = await ServerScope.StartAsync();
        Directory.CreateDirectory(Path.Combine(server.Host.ContentFolder, "settings"));
        // Written after the server has started, so the login finds the settings only if the server
        // looks for the file later than its start.
        File.WriteAllText(Path.Combine(server.Host.ContentFolder, "settings", "pg_settingex.json"), """{"version":"7","tables":{}}""");
        await using var client = await server.ConnectAsync();
        var data = await client.LoginAsync();
        Assert.Equal("7", (string)data["pg_settingex"]!["version"]!);

        // The client now reports the versions it holds: "7" from the file above and "1" for
        // pg_setting. Both match the server's, so neither is sent again.
        var reply = await client.RequestAsync(Routes.ServerRoutes.Login, new JsonObject { ["uid"] = data["uid"]!.DeepClone(), ["token"] = data["token"]!.DeepClone(), ["pg_settingex_version"] = "7", ["pg_setting_version"] = "1" });
        Assert.Null(reply["data"]!["pg_settingex"]);
        Assert.Null(reply["data"]!["pg_setting"]);
    }
}
