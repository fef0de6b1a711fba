/*
 * Requests files from a running server over HTTPS and plain HTTP and checks which paths are
 * served, with which bytes and for which methods. StartWithFilesAsync fills the content folder and
 * also plants a file outside the served folders, with symbolic links leading to it, so that a
 * refused path has something real to miss. Client builds an HttpClient that accepts the
 * certificate of that one server. The last test covers the WebSocket side: an upgrade over plain
 * HTTP must fail.
 */
using System.Net;
using System.Security.Cryptography;

namespace GameServer.Tests;

public sealed class HttpTests
{
    /// <summary>
    /// The caller owns the returned server and must dispose it. The files are written after the
    /// start, because the content folder's path comes from the running host.
    /// </summary>
    private static async Task<ServerScope> StartWithFilesAsync()
    {
        var server = await ServerScope.StartAsync();
        var content = server.Host.ContentFolder;
        Directory.CreateDirectory(Path.Combine(content, "settings"));
        Directory.CreateDirectory(Path.Combine(content, "hotupdate", "www", "Linux"));
        File.WriteAllBytes(Path.Combine(content, "settings", "game_settings.bytes"), [1, 2, 3, 250]);
        File.WriteAllText(Path.Combine(content, "hotupdate", "version.txt"), "numbermerge=1.0.7");
        File.WriteAllText(Path.Combine(content, "hotupdate", "www", "Linux", "abfiles.txt"), "ui.ab=abc123=4");
        File.WriteAllBytes(Path.Combine(content, "hotupdate", "www", "Linux", "ui.ab"), [9, 8, 7, 6]);
        // This file lies in the server's own folder. The two links below reach it from inside the
        // content folder, one directly and one through a linked folder.
        File.WriteAllText(Path.Combine(server.Folder, "secret.txt"), "not served");
        File.CreateSymbolicLink(Path.Combine(content, "settings", "linked.bytes"), Path.Combine(server.Folder, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(content, "hotupdate", "up"), server.Folder);
        return server;
    }

    /// <summary>
    /// The callback replaces the usual chain check by comparing the SHA-256 hash of the certificate
    /// with the host's thumbprint; a missing certificate is refused. Plain HTTP requests never call
    /// it.
    /// </summary>
    private static HttpClient Client(GameServerHost host) => new(new SocketsHttpHandler
    {
        SslOptions = { RemoteCertificateValidationCallback = (_, c, _, _) => c is not null && Convert.ToHexString(c.GetCertHash(HashAlgorithmName.SHA256)) == host.CertThumbprint },
    });

    /// <summary>
    /// The expected values are the file contents in hex: the bytes 1, 2, 3, 250 become 010203FA.
    /// </summary>
    [Theory]
    [InlineData("/settings/game_settings.bytes", "010203FA")]
    [InlineData("/hotupdate/version.txt", "6E756D6265726D657267653D312E302E37")]
    [InlineData("/hotupdate/www/Linux/abfiles.txt", "75692E61623D6162633132333D34")]
    [InlineData("/hotupdate/www/Linux/ui.ab", "09080706")]
    public async Task Files_are_served_over_https_and_http(string path, string hex)
    {
        await using var server = await StartWithFilesAsync();
        using var client = Client(server.Host);
        foreach (var root in new[] { server.Host.HttpsUrl, server.Host.HttpUrl! })
        {
            var bytes = await client.GetByteArrayAsync(root + path, TestContext.Current.CancellationToken);
            Assert.Equal(hex, Convert.ToHexString(bytes));
        }
    }

    /// <summary>
    /// HttpClient resolves a plain ".." before sending, so "/settings/../secret.txt" leaves as
    /// "/secret.txt". The form with %2f keeps its escape and tests the server's own check.
    /// "/hotupdate/www" is an existing folder, which must not be listed.
    /// </summary>
    [Theory]
    [InlineData("/settings/missing.bytes")]
    [InlineData("/settings/../secret.txt")]
    [InlineData("/settings/%2e%2e/secret.txt")]
    [InlineData("/settings/..%2fsecret.txt")]
    [InlineData("/hotupdate/www/../../secret.txt")]
    [InlineData("/hotupdate/.hidden")]
    [InlineData("/hotupdate/www")]
    [InlineData("/secret.txt")]
    [InlineData("/gameserver.db")]
    [InlineData("/server-cert.pfx")]
    [InlineData("/settings/linked.bytes")]
    [InlineData("/hotupdate/up/secret.txt")]
    public async Task Paths_outside_the_served_folders_are_not_found(string path)
    {
        await using var server = await StartWithFilesAsync();
        using var client = Client(server.Host);
        using var response = await client.GetAsync(server.Host.HttpUrl + path, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task Only_get_and_head_are_allowed()
    {
        await using var server = await StartWithFilesAsync();
        using var client = Client(server.Host);
        using var post = await client.PostAsync(server.Host.HttpUrl + "/hotupdate/version.txt", new StringContent("x"), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        using var head = await client.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.Host.HttpUrl + "/hotupdate/version.txt"), TestContext.Current.CancellationToken);
        // HEAD returns no body but must still report the length of the file; "numbermerge=1.0.7"
        // has 17 characters.
        Assert.Equal((HttpStatusCode.OK, 17L), (head.StatusCode, head.Content.Headers.ContentLength));
    }

    [Fact]
    public async Task WebSocket_over_plain_http_is_refused()
    {
        await using var server = await ServerScope.StartAsync();
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        // The replacement turns the http address into a ws one on the same port. ConnectAsync
        // throws when the server does not accept the upgrade.
        await Assert.ThrowsAnyAsync<System.Net.WebSockets.WebSocketException>(() =>
            socket.ConnectAsync(new Uri(server.Host.HttpUrl!.Replace("http", "ws")), TestContext.Current.CancellationToken));
    }
}
