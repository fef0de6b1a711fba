using System.Net;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using GameServer.Data;
using GameServer.Faults;
using GameServer.Http;
using GameServer.Security;
using GameServer.Sessions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace GameServer;

/// <summary>
/// The local game server: a secure WebSocket endpoint for the game protocol and HTTPS (and optionally plain HTTP)
/// file endpoints, all on 127.0.0.1, over one SQLite database and one self-signed certificate in the data folder.
/// Kestrel runs with only the services it asks for (<see cref="KestrelServices"/>), without the generic host's
/// configuration, logging and hosted services: the server lives inside the game's process and starts on its launch,
/// so it loads and starts no more than it serves.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable, IDisposable
{
    public const string SettingsPath = "/settings/";
    public const string HotUpdatePath = "/hotupdate/";
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(5);
    private readonly ServiceProvider _services;
    private readonly IServer _server;
    private readonly ServerContext _context;
    private readonly X509Certificate2 _certificate;
    private int _stopped;

    private GameServerHost(ServiceProvider services, ServerContext context, X509Certificate2 certificate)
    {
        _services = services;
        _server = services.GetRequiredService<IServer>();
        _context = context;
        _certificate = certificate;
        CertThumbprint = CertificateStore.Thumbprint(certificate);
    }

    /// <summary>Starts a server on <paramref name="port"/> (0: a free port) over <paramref name="dataFolder"/>.</summary>
    public static GameServerHost Start(int port, string dataFolder) => Start(new GameServerOptions { Port = port, DataFolder = dataFolder });

    public static GameServerHost Start(GameServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public static async Task<GameServerHost> StartAsync(GameServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(options.Port);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.HttpPort, -1);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxPackageBytes, 1024);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxReplyBytes, 64 * 1024);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(options.MaxStoredPreferencesBytes, Math.Min(options.MaxReplyBytes / 4, options.MaxPackageBytes - 1024));
        ArgumentOutOfRangeException.ThrowIfLessThan(options.HeartbeatSeconds, 1);
        var dataFolder = Path.GetFullPath(options.DataFolder);
        Directory.CreateDirectory(dataFolder);
        var contentFolder = Path.GetFullPath(options.ContentFolder ?? Path.Combine(dataFolder, "content"));

        var log = new ServerLog(options.LogLevel, options.LogSink);
        var logger = log.CreateLogger("GameServer");
        void Warn(string line) => logger.LogWarning("{Line}", line);
        // The database opens while the certificate loads and Kestrel is put together.
        var opening = Task.Run(() => new ServerDatabase(Path.Combine(dataFolder, ServerDatabase.FileName), Warn), CancellationToken.None);
        X509Certificate2? certificate = null;
        ServiceProvider? services = null;
        ServerDatabase? database = null;
        try
        {
            certificate = CertificateStore.LoadOrCreate(dataFolder, Warn);
            // Making the TLS context reads the system's trust store (about 0.15 s): it is made beside the rest of the
            // start, and the first handshake waits for it.
            var cert = certificate;
            var tls = Task.Run(() => SslStreamCertificateContext.Create(cert, additionalCertificates: null, offline: true), CancellationToken.None);
            services = KestrelServices.Build(options, dataFolder, log, tls);
            database = await opening;
            var context = new ServerContext(options, database, new FaultScript(), logger, contentFolder);
            var host = new GameServerHost(services, context, certificate);
            var webSockets = new WebSocketMiddleware(host.HandleAsync, Options.Create(new WebSocketOptions()), log);
            await host._server.StartAsync(new RequestApplication(webSockets.Invoke), cancellationToken);
            host.ReadAddresses();
            logger.LogInformation("game server on {Url}", host.Url);
            return host;
        }
        catch
        {
            if (services is not null) await services.DisposeAsync();
            database ??= await opening.ContinueWith(t => t.IsCompletedSuccessfully ? t.Result : null, TaskScheduler.Default);
            database?.Dispose();
            certificate?.Dispose();
            throw;
        }
    }

    private void ReadAddresses()
    {
        foreach (var address in _server.Features.Get<IServerAddressesFeature>()!.Addresses)
        {
            var uri = new Uri(address);
            if (uri.Scheme == Uri.UriSchemeHttps) Port = uri.Port;
            else HttpPort = uri.Port;
        }
    }

    /// <summary>The WebSocket base address, "wss://127.0.0.1:&lt;port&gt;".</summary>
    public string Url => $"wss://127.0.0.1:{Port}";
    /// <summary>The HTTPS base address of the file endpoints.</summary>
    public string HttpsUrl => $"https://127.0.0.1:{Port}";
    /// <summary>The plain HTTP base address of the file endpoints, or null when none is served.</summary>
    public string? HttpUrl => HttpPort > 0 ? $"http://127.0.0.1:{HttpPort}" : null;
    public int Port { get; private set; }
    public int HttpPort { get; private set; }
    /// <summary>SHA-256 thumbprint of the server certificate, uppercase hexadecimal.</summary>
    public string CertThumbprint { get; }
    /// <summary>Scripted faults for tests.</summary>
    public FaultScript Faults => _context.Faults;
    /// <summary>The folder served under "/settings/" and "/hotupdate/".</summary>
    public string ContentFolder => _context.ContentFolder;
    public int ConnectionCount => _context.Sessions.All.Count;

    /// <summary>Pushes <paramref name="data"/> on <paramref name="route"/> to every connection of an account.</summary>
    public Task PushAsync(long uid, string route, JsonNode? data) =>
        Task.WhenAll(_context.Sessions.OfAccount(uid).Select(s => s.PushAsync(route, data?.DeepClone())));

    public Task PushAllAsync(string route, JsonNode? data) =>
        Task.WhenAll(_context.Sessions.All.Select(s => s.PushAsync(route, data?.DeepClone())));

    public Task KickAllAsync() => Task.WhenAll(_context.Sessions.All.Select(s => s.KickAsync()));

    public Task CloseAllAsync(WebSocketCloseStatus status, string reason = "") =>
        Task.WhenAll(_context.Sessions.All.Select(s => s.BeginCloseAsync(status, reason)));

    /// <summary>Sends <paramref name="bytes"/> as one WebSocket message to every connection (malformed frames for tests).</summary>
    public Task SendRawToAllAsync(byte[] bytes) => Task.WhenAll(_context.Sessions.All.Select(s => s.SendRawAsync(bytes)));

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1) return;
        await CloseAllAsync(WebSocketCloseStatus.EndpointUnavailable, "server stopping");
        using (var timeout = new CancellationTokenSource(ShutdownTimeout)) await _server.StopAsync(timeout.Token);
        await _services.DisposeAsync();
        _context.Database.Dispose();
        _certificate.Dispose();
    }

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public void Dispose() => Stop();

    public ValueTask DisposeAsync() => new(StopAsync());

    private async Task HandleAsync(HttpContext http)
    {
        if (http.Connection.RemoteIpAddress is not { } remote || !IPAddress.IsLoopback(remote))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        if (http.WebSockets.IsWebSocketRequest)
        {
            if (!http.Request.IsHttps)
            {
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await new ClientSession(socket, _context).RunAsync();
            return;
        }
        if (!HttpMethods.IsGet(http.Request.Method) && !HttpMethods.IsHead(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        string path = http.Request.Path.Value ?? "";
        string? file = null;
        if (path.StartsWith(SettingsPath, StringComparison.Ordinal))
            file = new ContentFiles(Path.Combine(_context.ContentFolder, "settings"), _context.Logger).Resolve(path[SettingsPath.Length..]);
        else if (path.StartsWith(HotUpdatePath, StringComparison.Ordinal))
            file = new ContentFiles(Path.Combine(_context.ContentFolder, "hotupdate"), _context.Logger).Resolve(path[HotUpdatePath.Length..]);
        if (file is null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.ContentType = ContentFiles.ContentType(file);
        http.Response.ContentLength = new FileInfo(file).Length;
        if (HttpMethods.IsGet(http.Request.Method)) await http.Response.SendFileAsync(file, http.RequestAborted);
    }
}

