/*
 * Starts a real game server process for each test case and runs the game against it. The
 * constructor waits until the server has printed its address and certificate hash, and the tests
 * hand these to the game through ProgramRun. Without a pin the game must report an untrusted
 * certificate; with the hash or the server's data folder it must reach the main screen. Dispose
 * stops the server before deleting its data.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The two README commands: a game server started on its own, and the game pointed at it with its certificate pinned.</summary>
public sealed partial class SeparateServerTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private const string Untrusted = "[ServerCertificateValidator]The game server's certificate is not trusted";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "numbermerge-server-tests", Guid.NewGuid().ToString("N"));
    private readonly Process _server;
    private readonly System.Text.StringBuilder _serverOutput = new();
    private readonly string _url;
    private readonly string _thumbprint;

    public SeparateServerTests()
    {
        var folder = typeof(SeparateServerTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "GameServerOutput").Value!;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // server's output.
        foreach (var a in new[] { Path.Combine(folder, "GameServer.dll"), "--port", "0", "--data", _data }) info.ArgumentList.Add(a);
        _server = Process.Start(info)!;
        // This handler runs on another thread while the constructor polls the builder, so both
        // take the same lock.
        _server.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_serverOutput) _serverOutput.AppendLine(e.Data); };
        _server.BeginOutputReadLine();
        var watch = Stopwatch.StartNew();
        Match url = Match.Empty, hash = Match.Empty;
        // The two lines can arrive in separate events, so the whole text is matched again on each
        // pass until both are there. A server that exits early ends the loop at once, and the
        // assertion below then fails just as it does after 60 seconds.
        while (watch.Elapsed < TimeSpan.FromSeconds(60) && !_server.HasExited)
        {
            string text;
            lock (_serverOutput) text = _serverOutput.ToString();
            url = UrlLine().Match(text);
            hash = HashLine().Match(text);
            if (url.Success && hash.Success) break;
            Thread.Sleep(50);
        }
        Assert.True(url.Success && hash.Success, "the game server did not print its address and certificate");
        _url = url.Groups[1].Value;
        _thumbprint = hash.Groups[1].Value;
    }

    public void Dispose()
    {
        // Kill does not wait for the process to end, so WaitForExit has to come before the folder
        // the server works in is deleted.
        if (!_server.HasExited) _server.Kill(entireProcessTree: true);
        _server.WaitForExit();
        _server.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [GeneratedRegex(@"Game server: (wss://127\.0\.0\.1:\d+)")]
    private static partial Regex UrlLine();

    [GeneratedRegex(@"Certificate SHA-256: ([0-9A-F]{64})")]
    private static partial Regex HashLine();

    // How the game is told about the certificate: not at all, by the printed SHA-256, or by the server's data folder.
    [Theory]
    [InlineData("none")]
    [InlineData("cert")]
    [InlineData("data")]
    public void The_game_logs_in_to_a_separate_server_once_its_certificate_is_pinned(string pin)
    {
        var args = new List<string> { "--headless", ProgramRun.ReportStartup, "--server", _url };
        // The server prints the hash in upper case; passing it in lower case checks that the game
        // accepts either, while the pinned message below is still expected in upper case.
        if (pin == "cert") args.AddRange(["--server-cert", _thumbprint.ToLowerInvariant()]);
        if (pin == "data") args.AddRange(["--server-data", _data]);
        // The text that shows the run has got far enough: the refusal when nothing is pinned, the
        // open main screen otherwise.
        string marker = pin == "none" ? Untrusted : ProgramRun.MainScreenMarker;
        bool seen = false;
        var run = ProgramRun.Start(args, NoDisplay, whileRunning: (process, written) =>
        {
            // No --frames limit is given, so the test ends the game itself. The TERM signal is
            // sent after a timeout too, which lets Start return the collected output for the
            // assertion below instead of running into its own 90 second limit.
            seen = ProgramRun.WaitFor(process, written, marker, TimeSpan.FromSeconds(60));
            using var stop = Process.Start("kill", ["-TERM", process.Id.ToString()]);
            stop.WaitForExit();
        });
        Assert.True(seen, run.ToString());
        if (pin == "none") Assert.Contains(_thumbprint, run.Error);
        else
        {
            Assert.Contains($"certificate SHA-256 {_thumbprint} pinned", run.Error);
            Assert.DoesNotContain(Untrusted, run.Error);
        }
    }

    [Fact]
    public void A_data_folder_without_a_certificate_is_refused_with_the_command_that_makes_one()
    {
        // Lies inside the server's data folder, so Dispose removes it as well.
        var empty = Path.Combine(_data, "empty");
        Directory.CreateDirectory(empty);
        var run = ProgramRun.Start(["--headless", "--frames", "1", "--server", _url, "--server-data", empty], NoDisplay);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--data " + empty, run.Error);
    }

    [Fact]
    public void The_game_server_lists_its_options()
    {
        var folder = typeof(SeparateServerTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "GameServerOutput").Value!;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(folder, "GameServer.dll"));
        info.ArgumentList.Add("--help");
        using var help = Process.Start(info)!;
        // Reading to the end comes before waiting: a child that fills the pipe would otherwise
        // block and never exit.
        string output = help.StandardOutput.ReadToEnd();
        Assert.True(help.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, help.ExitCode);
        foreach (var option in new[] { "--port N", "--http-port N", "--data DIR", "--content DIR", "--server-cert SHA256" })
            Assert.Contains(option, output);
    }
}
