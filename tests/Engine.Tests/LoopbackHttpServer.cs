/*
 * Answers real socket requests inside the test process, so web request tests need no outside
 * network. The constructor starts listening and launches the accept loop; that loop hands each
 * connection to its own Serve task, which reads one request, records its body and content type,
 * answers and closes. A shared cancellation source ends the loop and pending asynchronous reads,
 * writes and waits when the server is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for web request tests. Routes: /ok (200 "hello"), /missing (404),
/// /empty (204), /echo (200 with the request body), /png (200 with a PNG), /hang (never answers).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Touched by the accept loop and by Dispose on different threads, so each use takes the lock
    /// on the list.
    /// </summary>
    private readonly List<TcpClient> _clients = new();

    public LoopbackHttpServer()
    {
        _listener.Start();
        // The chosen port can be read only once the listener has started.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";
    public string? LastBody { get; private set; }
    public string? LastContentType { get; private set; }

    /// <summary>A port on which nothing listens (connection refused).</summary>
    public static int ClosedPort()
    {
        // Takes a free port from the system and gives it back at once, so the number is one that
        // was just free.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop normally ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_clients) _clients.Add(client);
            // Serving on a separate task keeps a /hang request from holding up later connections.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var one = new byte[1];
            // Reading one byte at a time stops exactly at the blank line, leaving the body in the
            // stream for the loop below.
            while (!head.ToString().EndsWith("\r\n\r\n"))
            {
                if (await stream.ReadAsync(one, _stop.Token) == 0) return;
                head.Append((char)one[0]);
            }
            var lines = head.ToString().Split("\r\n");
            // A request line such as "GET /ok HTTP/1.1" has the path as its second part.
            var path = lines[0].Split(' ')[1];
            int length = 0;
            foreach (var l in lines)
            {
                // The header name and colon take 15 characters. Without this header the length
                // stays 0 and the body is empty.
                if (l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(l[15..].Trim());
                if (l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase)) LastContentType = l[13..].Trim();
            }
            var body = new byte[length];
            int read = 0;
            while (read < length)
            {
                // One read may return only part of the body, so reading goes on at the offset
                // reached; zero means the client has closed.
                int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                if (n == 0) return;
                read += n;
            }
            // Stored before the response is sent, so a client that has its answer can already
            // check it.
            LastBody = Encoding.UTF8.GetString(body);

            (int code, string reason, byte[] payload) = path switch
            {
                "/ok" => (200, "OK", "hello"u8.ToArray()),
                "/missing" => (404, "Not Found", "no such page"u8.ToArray()),
                "/empty" => (204, "No Content", Array.Empty<byte>()),
                "/echo" => (200, "OK", body),
                "/png" => (200, "OK", AssetFixtures.Png()),
                "/hang" => (0, "", Array.Empty<byte>()),
                _ => (500, "Internal Server Error", Array.Empty<byte>()),
            };
            // Code 0 stands for the route that never answers: the task waits here until Dispose
            // cancels it.
            if (code == 0)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var response = $"HTTP/1.1 {code} {reason}\r\nContent-Length: {payload.Length}\r\nContent-Type: text/plain; charset=utf-8\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(response), _stop.Token);
            await stream.WriteAsync(payload, _stop.Token);
        }
        catch (Exception) { }
        finally { client.Dispose(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
    }
}
