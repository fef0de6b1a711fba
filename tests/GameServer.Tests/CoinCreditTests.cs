/*
 * Sends coin credits to a running test server over its client protocol and checks three things
 * after each: the reply code, the account's coin balance and the rows in the coin_credits table.
 * Replies come through the connected client, while balance and rows are read straight from the
 * server's SQLite file, so the tests see what was stored and not just what was answered. Each test
 * starts its own server and logs in once, which leaves a single account for the unfiltered queries
 * to find.
 */
using System.Text.Json.Nodes;
using GameServer.Routes;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests;

/// <summary>Coin credits sent by a client: bounded per reason, refused with a clear error beyond, every one recorded.</summary>
public sealed class CoinCreditTests
{
    /// <summary>
    /// Each row holds a request body, the expected code and a fragment of the expected message;
    /// accepted rows use an empty fragment, which any string contains. A reason can come from the
    /// first and third items of checkpos, so ["ZQCoin",2,"rewardRange"] is reported as
    /// ZQCoin.rewardRange. In the last row checkpos is a plain string, and the credit counts as
    /// having no reason.
    /// </summary>
    public static TheoryData<string, int, string> Credits => new()
    {
        { """{"type":"coin","value":50,"checkpos":["ZQCoin",2,"rewardRange"],"reason":""}""", 0, "" },
        { """{"type":"coin","value":1000,"reason":"AppCommon.staticValue"}""", 0, "" },
        { """{"type":"coin","value":51,"checkpos":["ZQCoin",2,"rewardRange"]}""", 400, "1 to 50 for ZQCoin.rewardRange" },
        { """{"type":"coin","value":0,"checkpos":["ZQCoin",2,"rewardRange"]}""", 400, "1 to 50" },
        { """{"type":"coin","value":1000000,"checkpos":["AppCommon",5,"staticValue"]}""", 400, "1 to 1000" },
        { """{"type":"coin","value":5,"checkpos":["Level",1,"reward"]}""", 403, "Unknown credit reason: Level.reward" },
        { """{"type":"coin","value":5,"reason":"because"}""", 403, "Unknown credit reason: because" },
        { """{"type":"coin","value":5}""", 403, "Unknown credit reason: none" },
        { """{"type":"coin","value":5,"checkpos":"ZQCoin"}""", 403, "none" },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public async Task A_credit_is_taken_only_for_a_known_reason_within_its_bound_and_is_always_recorded(string body, int code, string message)
    {
        var log = new LogCapture();
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, LogSink = log });
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var reply = await client.RequestAsync(ServerRoutes.UpdateAcct, JsonNode.Parse(body));
        Assert.Equal(code, (int)reply["code"]!);
        Assert.Contains(message, (string)reply["message"]!);
        long value = (long)JsonNode.Parse(body)!["value"]!;
        // The new account starts with no coins, so the balance equals the credit if it was taken
        // and stays 0 if it was refused.
        Assert.Equal(code == 0 ? value : 0, Balance(server));
        Assert.Equal(1L, Scalar(server, "SELECT COUNT(*) FROM coin_credits"));
        Assert.Equal(code == 0 ? 1L : 0L, Scalar(server, "SELECT accepted FROM coin_credits"));
        if (code != 0) Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("coin credit of " + value + " refused", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_reason_credits_at_most_its_daily_bound_within_24_hours_and_again_after()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 31, 8, 0, 0, TimeSpan.Zero));
        var catalogue = new ServerCatalogue { CoinCredits = [new("video", MaxPerCredit: 40, MaxPerDay: 100)] };
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock, Catalogue = catalogue });
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        var credit = JsonNode.Parse("""{"type":"coin","value":40,"reason":"video"}""");
        var codes = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            codes.Add((int)(await client.RequestAsync(ServerRoutes.UpdateAcct, credit))["code"]!);
            // The clock also moves after the third request, so the loop ends 33 hours after the
            // start, at 17:00 the next day.
            clock.Now = clock.Now.AddHours(11);
        }
        // 08:00 and 19:00 are taken; 06:00 the next day would make 120 within 24 hours.
        Assert.Equal([0, 0, RouteResult.CreditLimit], codes);
        Assert.Equal(80, Balance(server));
        // Now 20:00 the next day: the credits of 08:00 and 19:00 are both older than 24 hours, so
        // 40 more fits the bound of 100.
        clock.Now = clock.Now.AddHours(3);
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.UpdateAcct, credit))["code"]!);
        Assert.Equal(120, Balance(server));
        // Three accepted credits and the refused one, since refusals are recorded too.
        Assert.Equal(4L, Scalar(server, "SELECT COUNT(*) FROM coin_credits WHERE reason = 'video'"));
    }

    private static long Balance(ServerScope server) => (long)Scalar(server, "SELECT coin FROM accounts")!;

    private static object? Scalar(ServerScope server, string sql)
    {
        // Without pooling, disposing the connection really closes the database file. SQLite
        // integers come back as long, hence the long values in the asserts.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(server.Folder, Data.ServerDatabase.FileName), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
