using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// An X server of one test's own (Xvfb on a display it picks), so real pointer moves reach only the program
/// under test and no window of another test run at the same time lies under the pointer.
/// </summary>
public sealed class PrivateXServer : IDisposable
{
    private readonly Process _server;

    private PrivateXServer(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value, for example ":7".</summary>
    public string Display { get; }

    /// <summary>Starts the server; skips the test when Xvfb is not installed or does not start.</summary>
    public static PrivateXServer Start()
    {
        var program = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
        if (program is null) Assert.Skip("Xvfb is not installed (apt-get install xvfb)");
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd: the server picks a free display and writes its number to standard output once it listens.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        int number = -1;
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out number))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            server.Dispose();
            Assert.Skip("Xvfb did not start");
        }
        return new PrivateXServer(server, ":" + number);
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited) _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
