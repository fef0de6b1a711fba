/*
 * Runs one client through a refused login, a purchase, a preference change and a malformed
 * package, then searches the captured log. The searches come last, after the server has closed the
 * connection, so that they cover the whole exchange.
 */
using System.Text.Json.Nodes;
using GameServer.Routes;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests;

public sealed class LoggingTests
{
    [Fact]
    public async Task Tokens_never_reach_the_log_and_bad_input_is_logged_as_an_error()
    {
        var log = new LogCapture();
        // Trace lets the most detailed lines through to the sink, which is where request bodies or
        // tokens would be likeliest to turn up.
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions
        {
            DataFolder = f,
            LogLevel = LogLevel.Trace,
            LogSink = log,
        });
        string token;
        await using (var client = await server.ConnectAsync())
        {
            var login = await client.LoginAsync();
            token = (string)login["token"]!;
            await client.RequestAsync(ServerRoutes.Login, new JsonObject { ["uid"] = login["uid"]!.DeepClone(), ["token"] = "guessed-token" });
            await client.RequestAsync(ServerRoutes.IapCallback, JsonNode.Parse("""{"receipt":{"purchaseData":"{\"productId\":\"iap_coins_small\",\"purchaseToken\":\"purchase-secret\"}"}}"""));
            await client.RequestAsync(ServerRoutes.UpdatePref, JsonNode.Parse("""{"set":{"k":"v"},"inc":{"k":1}}"""));
            // This goes last because the server answers an unknown package type by closing the
            // connection.
            await client.SendRawAsync(Convert.FromHexString("09000000"));
            await client.ClosedAsync();
        }
        // These two positive checks also prove that the sink received lines; without them the
        // absence check below would pass on an empty log.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("malformed input", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("wrong token", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(token, StringComparison.Ordinal)
            || l.Text.Contains("guessed-token", StringComparison.Ordinal) || l.Text.Contains("purchase-secret", StringComparison.Ordinal));
    }
}
