/*
 * Measures server start-up by launching this same program again as child processes, so that each
 * sample begins with nothing loaded or warmed up. Run is the parent: each round it makes a
 * temporary folder, collects a bare sample, a first start and a second start, and prints medians.
 * RunChild does the timing inside the child and prints one line marked with Report. Child launches
 * the process, waits for it and turns that line into a Sample, so the order of the printed numbers
 * and of Sample's fields must stay the same.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using GameServer.Protocol;

namespace GameServer.Bench;

/// <summary>
/// Starts the game server in fresh processes, as the game does on its launch, and reports medians: the time the start
/// call takes (first start, which makes the certificate and the database, and a start over existing files), the time to
/// a first secure WebSocket connection with its handshake, and resident memory after that beside a bare process.
/// </summary>
public static class ColdStart
{
    private const string Report = "child:";

    public static int Run(int runs)
    {
        var bare = new List<Sample>();
        var first = new List<Sample>();
        var again = new List<Sample>();
        for (int run = 0; run < runs; run++)
        {
            string folder = Directory.CreateTempSubdirectory("gameserver-bench-").FullName;
            try
            {
                bare.Add(Child("bare", null));
                first.Add(Child("start", folder));
                // Must follow the first start, as it reuses the files left in the folder; Child
                // returns only after its process has ended, so the two servers never overlap.
                again.Add(Child("start", folder));
            }
            finally
            {
                // Runs even when a child fails, so no round leaves its folder behind.
                Directory.Delete(folder, true);
            }
        }
        Console.WriteLine($"server cold start, median of {runs} fresh processes:");
        Console.WriteLine($"  first start (new certificate and database): start {Median(first, s => s.StartMs):F0} ms, first connection and handshake {Median(first, s => s.ConnectMs):F0} ms");
        Console.WriteLine($"  start over existing files:                  start {Median(again, s => s.StartMs):F0} ms, first connection and handshake {Median(again, s => s.ConnectMs):F0} ms");
        Console.WriteLine($"  process start to a served handshake (first start): {Median(first, s => s.ReadyMs):F0} ms");
        // Samples hold memory in KB, so dividing by 1024 gives MB.
        double bareMb = Median(bare, s => s.RssKb) / 1024;
        double serverMb = Median(first, s => s.StartedRssKb) / 1024, connectedMb = Median(first, s => s.RssKb) / 1024;
        Console.WriteLine($"resident memory: bare process {bareMb:F1} MB, server started {serverMb:F1} MB (+{serverMb - bareMb:F1}), " +
                          $"with one connected client {connectedMb:F1} MB (+{connectedMb - bareMb:F1})");
        Console.WriteLine($"assemblies loaded: bare process {Median(bare, s => s.Assemblies):F0}, with the server and a connected client {Median(first, s => s.Assemblies):F0}");
        return 0;
    }

    /// <summary>One measurement in this process: "bare" only idles; "start" starts a server over the folder and connects.</summary>
    public static int RunChild(string mode, string? folder)
    {
        double startMs = 0, connectMs = 0;
        long startedRss = 0;
        GameServerHost? host = null;
        if (mode == "start")
        {
            var watch = Stopwatch.StartNew();
            host = GameServerHost.Start(new GameServerOptions { DataFolder = folder!, HttpPort = 0 });
            startMs = watch.Elapsed.TotalMilliseconds;
            // Read before connecting, so the client's own memory is not counted in the started
            // figure.
            startedRss = Environment.WorkingSet;
            watch.Restart();
            ConnectAsync(host).GetAwaiter().GetResult();
            connectMs = watch.Elapsed.TotalMilliseconds;
        }
        // Counts from the creation of the process, runtime start-up included, and is taken before
        // the sleep so that the 1.5 seconds stay out of it. StartTime is local time, hence
        // DateTime.Now.
        double readyMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        // Memory once the start's short-lived work has settled, as the game reads it after its launch.
        Thread.Sleep(1500);
        long rss = Environment.WorkingSet;
        // Optional detail for a memory study: copies the process's Linux memory map to the path in
        // the variable, replacing an existing file.
        if (Environment.GetEnvironmentVariable("BENCH_SMAPS") is { } smaps) File.Copy("/proc/self/smaps", smaps, true);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        // The names go to standard error because the parent reads standard output for the report.
        if (Environment.GetEnvironmentVariable("BENCH_LIST_ASSEMBLIES") is not null)
            foreach (var name in assemblies.Select(a => a.GetName().Name).Order()) Console.Error.WriteLine(name);
        // The line looks like "child: 120.5 30.2 410.0 81920 92160 95": three times in ms, two
        // memory sizes in KB and the assembly count. In bare mode the first, second and fourth
        // numbers are 0.
        Console.WriteLine(string.Join(' ', Report, F(startMs), F(connectMs), F(readyMs), startedRss / 1024, rss / 1024, assemblies.Length));
        host?.Dispose();
        return 0;
    }

    private static async Task ConnectAsync(GameServerHost host)
    {
        using var socket = new ClientWebSocket();
        // Accepts only the certificate of the server just started, by its SHA-256 thumbprint.
        // ToHexString gives upper-case digits and the comparison is exact, so CertThumbprint has
        // to use the same form.
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null && Convert.ToHexString(certificate.GetCertHash(HashAlgorithmName.SHA256)) == host.CertThumbprint;
        await socket.ConnectAsync(new Uri(host.Url + "/bench/websocket/"), CancellationToken.None);
        var hello = Encoding.UTF8.GetBytes("""{"sys":{"version":"0.3.0","type":"bench"},"user":{}}""");
        await socket.SendAsync(PackageCodec.Encode(PackageType.Handshake, hello), WebSocketMessageType.Binary, true, CancellationToken.None);
        var buffer = new byte[64 * 1024];
        var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
        // Only the length and the type byte are checked; a reply of another type fails the child,
        // which then prints no report.
        if (received.Count < 4 || buffer[0] != (byte)PackageType.Handshake) throw new InvalidOperationException("no handshake reply");
        await socket.SendAsync(PackageCodec.Encode(PackageType.HandshakeAck), WebSocketMessageType.Binary, true, CancellationToken.None);
    }

    private readonly record struct Sample(double StartMs, double ConnectMs, double ReadyMs, double StartedRssKb, double RssKb, double Assemblies);

    private static Sample Child(string mode, string? folder)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // When the program runs through the dotnet host, ProcessPath is dotnet itself, which needs
        // the assembly's path as its first argument.
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet") info.ArgumentList.Add(typeof(ColdStart).Assembly.Location);
        info.ArgumentList.Add("--child");
        info.ArgumentList.Add(mode);
        if (folder is not null) info.ArgumentList.Add(folder);
        using var process = Process.Start(info)!;
        // Reading to the end comes before waiting: a child that filled the pipe would block on its
        // write and never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Report, StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"the {mode} child reported nothing (exit {process.ExitCode}): {output}");
        // Drops the marker and parses the rest with the invariant culture, matching F, so a
        // decimal comma in the system's locale can't break the numbers.
        var f = line[Report.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new Sample(f[0], f[1], f[2], f[3], f[4], f[5]);
    }

    private static double Median(List<Sample> samples, Func<Sample, double> value)
    {
        // Needs at least one sample. With an even count it takes the upper of the two middle
        // values: of 4 samples, the third smallest.
        var sorted = samples.Select(value).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string F(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
}
