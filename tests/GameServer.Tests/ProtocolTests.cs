/*
 * Checks the connection protocol beneath the routes, and the certificate it runs on. A connection
 * begins with a handshake, its acknowledgement and a first heartbeat from the server; after that,
 * data packages carry requests, notifies and pushes. ConnectAsync does these opening steps unless
 * told not to, so tests of the opening itself pass handshake: false. The rest covers the ways a
 * connection ends, each with its close status, and how the certificate file is created, kept and
 * pinned by its thumbprint.
 */
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using GameServer.Protocol;
using GameServer.Routes;

namespace GameServer.Tests;

public sealed class ProtocolTests
{
    [Fact]
    public async Task Handshake_announces_heartbeat_dictionary_and_empty_protos()
    {
        await using var server = await ServerScope.StartAsync();
        // Without the automatic handshake the test can send it by itself and look at the raw
        // reply.
        await using var client = await server.ConnectAsync(handshake: false);
        var reply = await client.HandshakeAsync();
        Assert.Equal(200, (int)reply["code"]!);
        Assert.Equal(15, (int)reply["sys"]!["heartbeat"]!);
        var dict = reply["sys"]!["dict"]!.AsObject();
        // A route missing from the dictionary could not be sent in its short form. The route is
        // also the assertion message, so a failure names the one that is missing.
        Assert.All(ServerRoutes.Requests.Concat(ServerRoutes.Pushes), r => Assert.True(dict.ContainsKey(r), r));
        Assert.Equal("{}", reply["sys"]!["protos"]!["server"]!.ToJsonString());
        Assert.Equal("{}", reply["user"]!.ToJsonString());
    }

    [Fact]
    public async Task Heartbeat_is_answered_with_the_server_time()
    {
        // The time ends in 123 ms, so a server that rounded to whole seconds would fail the
        // comparison.
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_767_000_000_123));
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock });
        await using var client = await server.ConnectAsync();
        await client.SendAsync(PackageType.Heartbeat, "");
        // This is the answer to the heartbeat just sent. The one that follows the handshake was
        // already taken by the client while connecting and is kept in AckHeartbeat.
        var (type, body) = await client.NextPackageAsync();
        Assert.Equal(PackageType.Heartbeat, type);
        Assert.Equal("""{"ts":1767000000123}""", System.Text.Encoding.UTF8.GetString(body));
    }

    [Fact]
    public async Task The_acknowledged_handshake_is_answered_with_a_first_heartbeat_carrying_the_server_time()
    {
        var clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_767_000_000_123));
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, Time = clock });
        await using var client = await server.ConnectAsync();
        // Read during ConnectAsync, so it has to be fetched from the client here and not from the
        // next package.
        var (type, body) = client.AckHeartbeat!.Value;
        Assert.Equal((PackageType.Heartbeat, """{"ts":1767000000123}"""), (type, System.Text.Encoding.UTF8.GetString(body)));
    }

    [Fact]
    public async Task A_data_package_before_the_handshake_acknowledgement_closes_the_connection()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync(handshake: false);
        // The handshake is answered with 200 but left unacknowledged, so the connection is open
        // and not yet ready for data.
        Assert.Equal(200, (int)(await client.HandshakeAsync(ack: false))["code"]!);
        // The login is well formed and would succeed later, which leaves its timing as the reason
        // for the close.
        await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeRequest(1, ServerRoutes.Login, "{}"u8, client.Dictionary)));
        Assert.Equal(WebSocketCloseStatus.ProtocolError, await client.ClosedAsync());
        Assert.Empty(client.Seen);
    }

    [Fact]
    public async Task Requests_without_dictionary_travel_with_route_text()
    {
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, UseRouteDictionary = false });
        await using var client = await server.ConnectAsync();
        // An empty dictionary leaves client and server no short codes to use, so the login below
        // works only if both write and read the route as text.
        Assert.Empty(client.HandshakeReply!["sys"]!["dict"]!.AsObject());
        var data = await client.LoginAsync();
        Assert.True((long)data["uid"]! > 0);
    }

    [Fact]
    public async Task Kick_sends_a_kick_package_then_closes()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        await server.Host.KickAllAsync();
        // The kick package has to arrive before the close, as it is how a client tells being
        // kicked from an ordinary end of the connection.
        var (type, _) = await client.NextPackageAsync();
        Assert.Equal(PackageType.Kick, type);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, await client.ClosedAsync());
    }

    [Fact]
    public async Task Second_login_of_an_account_kicks_the_first_connection()
    {
        await using var server = await ServerScope.StartAsync();
        await using var first = await server.ConnectAsync();
        var data = await first.LoginAsync();
        await using var second = await server.ConnectAsync();
        // The same uid and token on a second connection take the account over; the first one is
        // told with a kick and then closed normally.
        await second.LoginAsync((long)data["uid"]!, (string)data["token"]!);
        Assert.Equal(PackageType.Kick, (await first.NextPackageAsync()).Type);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, await first.ClosedAsync());
    }

    [Fact]
    public async Task Pushes_reach_the_connections_of_an_account()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        long uid = (long)(await client.LoginAsync())["uid"]!;
        // Sent by the host without any request from the client, and the body must arrive exactly
        // as given. The account's real balance plays no part.
        await server.Host.PushAsync(uid, ServerRoutes.PushAcct, new JsonObject { ["coin"] = 5 });
        Assert.Equal("""{"coin":5}""", (await client.NextPushAsync(ServerRoutes.PushAcct))!.ToJsonString());
    }

    [Fact]
    public async Task Notify_gets_no_reply_but_is_handled()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        // Id 0 marks a notify, which gets no reply, so the test has to look for an effect instead.
        // A new account has 0 coins, and the credit of 7 shows up as a pushed balance of 7.
        var notify = MessageCodec.EncodeRequest(0, ServerRoutes.UpdateAcct, """{"type":"coin","value":7,"reason":"ZQCoin.rewardRange"}"""u8, client.Dictionary);
        await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, notify));
        Assert.Equal("""{"coin":7}""", (await client.NextPushAsync(ServerRoutes.PushAcct))!.ToJsonString());
    }

    [Fact]
    public async Task Silent_connection_is_closed_after_the_idle_timeout()
    {
        // The client sends nothing after its handshake, so 300 ms of silence is enough to end the
        // connection without a long wait. Idleness counts as a normal closure and not as an error.
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f, IdleTimeout = TimeSpan.FromMilliseconds(300) });
        await using var client = await server.ConnectAsync();
        Assert.Equal(WebSocketCloseStatus.NormalClosure, await client.ClosedAsync());
    }

    [Fact]
    public async Task Stopping_the_server_closes_its_connections()
    {
        // Not declared with await using, because the test itself disposes the server while the
        // client is still connected.
        var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        await server.DisposeAsync();
        Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, await client.ClosedAsync());
    }

    [Fact]
    public async Task Certificate_is_kept_in_the_data_folder_across_starts()
    {
        string thumbprint;
        string folder;
        // The assignment inside the argument list keeps the folder name for the copy below while
        // passing it to the server.
        await using (var first = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f }, folder = Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"))))
        {
            thumbprint = first.Host.CertThumbprint;
            // A SHA-256 hash has 32 bytes, written as 64 upper-case hex digits. Clients compare
            // this text exactly, so the letter case matters.
            Assert.Matches("^[0-9A-F]{64}$", thumbprint);
            Assert.Equal(System.Net.IPAddress.Loopback.ToString(), new Uri(first.Host.Url).Host);
            // The certificate alone is copied to a second folder while the first server still
            // runs. An equal thumbprint later can then come from nothing but this file.
            Directory.CreateDirectory(folder + "-keep");
            File.Copy(Path.Combine(folder, Security.CertificateStore.FileName), Path.Combine(folder + "-keep", Security.CertificateStore.FileName));
        }
        await using var second = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f }, folder + "-keep");
        Assert.Equal(thumbprint, second.Host.CertThumbprint);
        // The file was put there by a plain copy, and after the start it must be open to its owner
        // alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder + "-keep", Security.CertificateStore.FileName)));
    }

    // "made": no certificate yet, but a world-readable temporary file left by an interrupted start; "kept": a
    // certificate written world-readable by an older build.
    [Theory]
    [InlineData("made")]
    [InlineData("kept")]
    public async Task The_certificate_with_its_private_key_is_readable_by_its_owner_only(string how)
    {
        // The calls that get and set Unix file modes throw on Windows, so the test has to stop
        // before it reaches them.
        if (OperatingSystem.IsWindows())
        {
            Assert.Skip("file modes are a Unix matter");
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, Security.CertificateStore.FileName);
        string? thumbprint = null;
        if (how == "kept")
        {
            Directory.CreateDirectory(folder);
            // Makes a certificate without a server and notes its thumbprint, so that the check
            // below can tell a kept certificate from a new one.
            using (var made = Security.CertificateStore.LoadOrCreate(folder)) thumbprint = Security.CertificateStore.Thumbprint(made);
            // The bits are 644 in octal: the owner reads and writes, group and others read.
            // Starting the server must bring this down to 600.
            File.SetUnixFileMode(path, (UnixFileMode)0b110_100_100);
        }
        else
        {
            Directory.CreateDirectory(folder);
            // Stands in the way of the temporary file with open permissions. If the server wrote
            // the private key into it as it is, the key would be readable by others for a while.
            File.WriteAllText(path + ".tmp", "left over");
            File.SetUnixFileMode(path + ".tmp", (UnixFileMode)0b110_100_100);
        }
        await using var server = await ServerScope.StartAsync(f => new GameServerOptions { DataFolder = f }, folder);
        // Set in the "kept" case alone, where the permissions must be tightened without replacing
        // the certificate, since a new one would break clients that pinned the old.
        if (thumbprint is not null) Assert.Equal(thumbprint, server.Host.CertThumbprint);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("RSA 2048")]
    [InlineData("ECDSA P-256")]
    public async Task A_stored_certificate_of_either_key_kind_serves_and_is_pinned(string kind)
    {
        string folder = Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using AsymmetricAlgorithm key = kind.StartsWith("RSA", StringComparison.Ordinal) ? RSA.Create(2048) : ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The two key kinds need different constructors, as RSA signatures take a padding and
        // ECDSA ones do not.
        var request = key is RSA rsa
            ? new CertificateRequest(Security.CertificateStore.SubjectName, rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            : new CertificateRequest(Security.CertificateStore.SubjectName, (ECDsa)key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The host's address is the loopback IP and not a name, so the certificate lists it as an
        // IP address.
        names.AddIpAddress(System.Net.IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Validity begins a day ago, so the certificate already counts as valid when the server
        // loads it.
        using var stored = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(365));
        // The PFX export includes the private key, which the server needs for TLS. It is written
        // before the start so that the server finds a certificate and makes none.
        File.WriteAllBytes(Path.Combine(folder, Security.CertificateStore.FileName), stored.Export(X509ContentType.Pfx));

        await using var server = await ServerScope.StartAsync(folder: folder);
        // Equal hashes show that the stored certificate was loaded and not replaced. The handshake
        // below then shows that its key really serves a connection.
        Assert.Equal(Convert.ToHexString(stored.GetCertHash(HashAlgorithmName.SHA256)), server.Host.CertThumbprint);
        await using var client = await server.ConnectAsync();
        Assert.Equal(200, (int?)client.HandshakeReply?["code"]);
    }

    [Fact]
    public async Task Client_with_another_thumbprint_refuses_the_server()
    {
        await using var server = await ServerScope.StartAsync();
        // The thumbprint has the right length but is not the server's, so the client's certificate
        // check fails during the TLS handshake. The socket reports that as a WebSocketException,
        // and no protocol message is exchanged.
        await Assert.ThrowsAnyAsync<WebSocketException>(() => TestClient.ConnectAsync(server.Host.Url, new string('0', 64)));
    }
}
