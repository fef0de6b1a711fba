using System.Text.Json.Nodes;
using GameServer.Routes;
using Microsoft.Extensions.Logging;

namespace GameServer;

/// <summary>How a <see cref="GameServerHost"/> runs. Only <see cref="DataFolder"/> is required.</summary>
public sealed class GameServerOptions
{
    /// <summary>Port of the secure WebSocket and HTTPS endpoint on 127.0.0.1; 0 picks a free one.</summary>
    public int Port { get; init; }
    /// <summary>Port of the plain HTTP file endpoint on 127.0.0.1; 0 picks a free one, -1 serves none.</summary>
    public int HttpPort { get; init; }
    /// <summary>Folder of the database and the certificate; created when missing.</summary>
    public required string DataFolder { get; init; }
    /// <summary>Folder of the served files ("settings/", "hotupdate/"); "content" in the data folder by default.</summary>
    public string? ContentFolder { get; init; }
    /// <summary>Heartbeat interval announced in the handshake, in seconds.</summary>
    public int HeartbeatSeconds { get; init; } = 15;
    /// <summary>A connection silent for this long is closed; three heartbeat intervals by default.</summary>
    public TimeSpan? IdleTimeout { get; init; }
    /// <summary>Largest package body accepted from a client; a larger one closes the connection.</summary>
    public int MaxPackageBytes { get; init; } = 64 * 1024;
    /// <summary>
    /// Largest package body sent to a client: the client refuses a larger package and drops the link, so a reply over
    /// it is answered with an error instead, and the login leaves out what would not fit.
    /// </summary>
    public int MaxReplyBytes { get; init; } = 4 * 1024 * 1024;
    /// <summary>
    /// Largest preference record one account may store, as JSON bytes; a change beyond it is refused. Kept below
    /// <see cref="MaxPackageBytes"/>, so that a client can always send its whole record back in one request.
    /// </summary>
    public int MaxStoredPreferencesBytes { get; init; } = 48 * 1024;
    /// <summary>Announce the route dictionary in the handshake, so routes travel as 2-byte codes.</summary>
    public bool UseRouteDictionary { get; init; } = true;
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ServerCatalogue Catalogue { get; init; } = new();
    /// <summary>The exchange switch of every account's login data.</summary>
    public bool IsOpenExchange { get; init; } = true;
    public string RegCountry { get; init; } = "US";
    public string Channel { get; init; } = "desktop";
    public string AppId { get; init; } = "com.orbit.numbermerge";
    public string GameName { get; init; } = "Number Merge";
    public string InviteUrlBase { get; init; } = "https://127.0.0.1/invite/";
    /// <summary>Operation settings sent as "pg_setting" when the client's version differs from its "version".</summary>
    public JsonObject PgSetting { get; init; } = new() { ["version"] = "1" };
    /// <summary>The "upgrade" record of the login reply; mode 1 is no update.</summary>
    public JsonObject Upgrade { get; init; } = new() { ["mode"] = 1, ["scope"] = 0, ["url"] = "", ["pgname"] = "" };
    /// <summary>Least level of the log lines written to standard output (and to <see cref="LogSink"/>).</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Warning;
    /// <summary>Also receives every log line at or above <see cref="LogLevel"/> (for example a test sink).</summary>
    public ILoggerProvider? LogSink { get; init; }
}
