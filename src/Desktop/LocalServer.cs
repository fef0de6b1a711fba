using GameServer;
using OrbitCore;

namespace Desktop;

/// <summary>
/// Points the game at its server: the local game server started in-process on a free loopback port (its address and
/// certificate thumbprint become the deployment settings), or the address given with --server.
/// </summary>
public static class LocalServer
{
    /// <summary>Starts the local server unless <paramref name="serverUrl"/> is given; null when none runs.</summary>
    public static GameServerHost? Start(string? serverUrl, string persistentFolder)
    {
        if (serverUrl is not null)
        {
            Use(new Uri(serverUrl), thumbprint: null, httpBase: null);
            return null;
        }
        GameServerHost server;
        try
        {
            server = GameServerHost.Start(new GameServerOptions { DataFolder = Path.Combine(persistentFolder, "gameserver") });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException
                                       or System.Security.Cryptography.CryptographicException or System.Data.Common.DbException)
        {
            Console.Error.WriteLine($"NumberMerge: the local game server did not start ({e.Message}); playing offline.");
            return null;
        }
        Use(new Uri(server.Url), server.CertThumbprint, server.HttpUrl + GameServerHost.HotUpdatePath, local: true);
        return server;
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
