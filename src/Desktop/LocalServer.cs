using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using GameServer;
using GameServer.Security;
using OrbitCore;

namespace Desktop;

/// <summary>
/// Points the game at its server: the local game server started in-process on a free loopback port (its address and
/// certificate thumbprint become the deployment settings), or the address given with --server.
/// </summary>
public static class LocalServer
{
    /// <summary>
    /// Starts the local server on a worker thread, so that it comes up while the window opens and the framework
    /// starts; <see cref="ServerLease.Join"/> then makes it the game's server. With <paramref name="serverUrl"/>
    /// nothing starts: that address goes into the settings at once, its certificate trusted by the pinned SHA-256
    /// <paramref name="serverThumbprint"/> when one is given.
    /// </summary>
    public static Task<GameServerHost?> StartInBackground(string? serverUrl, string? serverThumbprint, string persistentFolder)
    {
        if (serverUrl is null)
            // Its own thread: the start waits on work of the thread pool, which must not be starved by it.
            return Task.Factory.StartNew(() =>
            {
                var server = StartLocal(persistentFolder);
                if (server is not null) _ = Task.Run(() => WarmUp(server));
                return server;
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Use(new Uri(serverUrl), serverThumbprint, httpBase: null);
        Console.Error.WriteLine(serverThumbprint is null
            ? $"NumberMerge: game server {serverUrl}; its certificate must be trusted by the system (pin one with --server-cert or --server-data)."
            : $"NumberMerge: game server {serverUrl}, certificate SHA-256 {serverThumbprint} pinned.");
        return Task.FromResult<GameServerHost?>(null);
    }

    /// <summary>Starts the local server and nothing else; null when it cannot start and the game plays offline.</summary>
    public static GameServerHost? StartLocal(string persistentFolder)
    {
        var folder = Path.Combine(persistentFolder, "gameserver");
        var server = TryStart(folder, out var failure);
        if (server is null)
        {
            // The data folder cannot hold the server's files: this run's server keeps them in a temporary folder.
            var fallback = Path.Combine(Path.GetTempPath(), "numbermerge-server-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Console.Error.WriteLine($"NumberMerge: the local game server cannot use '{folder}' ({failure}); this run keeps its server data in '{fallback}'.");
            server = TryStart(fallback, out failure);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try { Directory.Delete(fallback, true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            };
        }
        if (server is null) Console.Error.WriteLine($"NumberMerge: the local game server did not start ({failure}); playing offline.");
        return server;
    }

    /// <summary>
    /// One throwaway request to the fresh server while the framework starts: the first TLS handshake and request on
    /// both sides are slow (code loaded and compiled on first use), and the game's own connection then finds them warm.
    /// The server answers it as an unknown path.
    /// </summary>
    private static void WarmUp(GameServerHost server)
    {
        var address = new Uri(new Uri(server.Url.Replace("wss://", "https://", StringComparison.Ordinal)), "/");
        using var handler = new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(2),
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                errors == System.Net.Security.SslPolicyErrors.None || ServerCertificateValidator.MatchesPinned(certificate, server.CertThumbprint) },
        };
        using var client = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(5) };
        try { client.GetAsync(address).GetAwaiter().GetResult().Dispose(); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or ObjectDisposedException) { }
    }

    /// <summary>
    /// Makes the local server the game's server: its port and certificate go into the deployment settings and the
    /// channel settings, and the update address follows its HTTP address. Runs on the main thread.
    /// </summary>
    public static void UseLocal(GameServerHost server)
    {
        Use(new Uri(server.Url), server.CertThumbprint, server.HttpUrl + GameServerHost.HotUpdatePath, local: true);
        NetConst.Init();
    }

    private static GameServerHost? TryStart(string folder, out string? failure)
    {
        failure = null;
        try
        {
            return GameServerHost.Start(new GameServerOptions { DataFolder = folder });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException
                                       or CryptographicException or System.Data.Common.DbException)
        {
            failure = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    /// <summary>The SHA-256 of the certificate a game server keeps in its data folder; the file is only read.</summary>
    public static bool TryReadThumbprint(string dataFolder, out string? thumbprint, out string error)
    {
        thumbprint = null;
        var path = Path.Combine(dataFolder, CertificateStore.FileName);
        if (!File.Exists(path))
        {
            error = $"finds no certificate at '{path}'; start the game server with --data {dataFolder} first.";
            return false;
        }
        try
        {
            using var certificate = X509CertificateLoader.LoadPkcs12FromFile(path, null);
            thumbprint = CertificateStore.Thumbprint(certificate);
            error = "";
            return true;
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the certificate '{path}': {e.Message}";
            return false;
        }
    }

    // The deployment settings are read again at start-up, so the values go in as their environment overrides too.
    // The local server keeps the deployment's loopback host names (its certificate is pinned, whatever the name) and
    // takes its port; another server is reached under its one address.
    private static void Use(Uri url, string? thumbprint, string? httpBase, bool local = false)
    {
        if (!local) Set(nameof(DeploymentSettings.ServerHost), url.Host);
        Set(nameof(DeploymentSettings.ServerPort), url.IsDefaultPort ? "0" : url.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ChannelSettings.ServerUrls = local ? DeploymentSettings.Load().BuildServerUrls() : [url.GetLeftPart(UriPartial.Authority)];
        if (thumbprint is not null)
        {
            Set(nameof(DeploymentSettings.ServerCertThumbprint), thumbprint);
            ChannelSettings.ServerCertThumbprint = thumbprint;
        }
        if (httpBase is not null && Environment.GetEnvironmentVariable(Name(nameof(DeploymentSettings.HttpBaseUrl))) is null)
        {
            Set(nameof(DeploymentSettings.HttpBaseUrl), httpBase);
            ChannelSettings.HttpBaseUrl = httpBase;
        }
    }

    private static string Name(string setting) => DeploymentSettings.EnvironmentPrefix + setting.ToUpperInvariant();

    private static void Set(string setting, string value) => Environment.SetEnvironmentVariable(Name(setting), value);
}
