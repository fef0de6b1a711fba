using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace GameServer;

/// <summary>Runs the server on its own: --port N (0: free), --http-port N, --data DIR, --content DIR, --help.</summary>
internal static class Program
{
    private const string Usage =
        "Usage: GameServer [--port N] [--http-port N] [--data DIR] [--content DIR]\n" +
        "  --port N       secure WebSocket and HTTPS port on 127.0.0.1 (0, the default: a free port)\n" +
        "  --http-port N  plain HTTP port for the hot update's files (0: a free port, -1: none)\n" +
        "  --data DIR     accounts database and certificate (default ./gameserver-data)\n" +
        "  --content DIR  folder of the hot-update files it serves\n" +
        "  --help         show this text\n" +
        "At start it prints its address and its certificate's SHA-256; the game trusts it with\n" +
        "  --server wss://127.0.0.1:PORT --server-cert SHA256   (or --server-data DIR)";

    public static async Task<int> Main(string[] args)
    {
        int port = 0, httpPort = 0;
        string data = Path.Combine(Environment.CurrentDirectory, "gameserver-data");
        string? content = null;
        if (args is ["--help"] or ["-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--port" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535,
                "--http-port" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out httpPort) && httpPort is >= -1 and <= 65535,
                "--data" => (data = value ?? "") != "",
                "--content" => (content = value ?? "") != "",
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"GameServer: bad argument '{args[i]}'.");
                Console.Error.WriteLine(Usage);
                return 2;
            }
            i++;
        }
        await using var host = await GameServerHost.StartAsync(new GameServerOptions
        {
            Port = port,
            HttpPort = httpPort,
            DataFolder = data,
            ContentFolder = content,
            LogLevel = LogLevel.Information,
        });
        Console.WriteLine($"Game server: {host.Url} (files: {host.HttpsUrl}{(host.HttpUrl is null ? "" : ", " + host.HttpUrl)})");
        Console.WriteLine($"Certificate SHA-256: {host.CertThumbprint}");
        var stop = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stop.Task;
        Console.WriteLine("Game server stopping.");
        return 0;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop.TrySetResult();
        }
    }
}
