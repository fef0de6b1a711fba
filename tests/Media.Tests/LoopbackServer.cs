/*
 * Answers real HTTP requests over a loopback socket. The constructor starts listening and launches
 * AcceptLoop in the background, which gives each client its own Serve task; Serve reads one
 * request, records it, looks up the route and closes the connection. Test code and server tasks
 * share the route table and the request list, so each is touched only under its own lock. One
 * cancellation token ends pending accepts, reads, writes and waits on Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Media.Tests;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 serving a table of routes (path without query → status and body).
/// Unknown paths answer 404; the route "/hang" never answers. Every request is recorded.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number is known only after Start, which is
    /// why the constructor reads it then.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, (int Code, byte[] Body)> _routes = new();
    private readonly List<Request> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public sealed record Request(string Method, string Target, string? ContentType, string Body);

    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}/";
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<Request> Requests
    {
        // Returns a copy, so a caller can enumerate it while Serve adds further requests.
        get { lock (_requests) return _requests.ToList(); }
    }

    /// <summary>
    /// The path must be given without a query, because Serve cuts the target at "?" before the
    /// lookup. Routing a path again replaces its answer.
    /// </summary>
    public LoopbackServer Route(string path, int code, byte[] body)
    {
        lock (_routes) _routes[path] = (code, body);
        return this;
    }

    public LoopbackServer Route(string path, int code, string body) => Route(path, code, Encoding.UTF8.GetBytes(body));

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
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
            // the loop ends.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var one = new byte[1];
            // Reading byte by byte stops exactly after the blank line, so no byte of the body is
            // swallowed with the headers.
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
            {
                if (await stream.ReadAsync(one, _stop.Token) == 0) return;
                head.Append((char)one[0]);
            }
            var lines = head.ToString().Split("\r\n");
            var first = lines[0].Split(' ');
            int length = 0;
            string? contentType = null;
            foreach (var l in lines)
            {
                // The header name with its colon is 15 characters long, so the value starts there.
                // Without this header the length stays 0 and the body is empty.
                if (l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(l[15..].Trim());
                if (l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase)) contentType = l[13..].Trim();
            }
            var body = new byte[length];
            // One read may deliver only part of the body. If the client closes early, the request
            // is neither recorded nor answered.
            for (int read = 0; read < length;)
            {
                int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                if (n == 0) return;
                read += n;
            }
            // Recorded before the answer is written, so a test that has its response also finds
            // the request in the list; "/hang" requests are recorded too.
            lock (_requests) _requests.Add(new Request(first[0], first[1], contentType, Encoding.UTF8.GetString(body)));
            var path = first[1].Split('?')[0];
            if (path == "/hang")
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            (int code, byte[] payload) route;
            lock (_routes) route = _routes.TryGetValue(path, out var r) ? r : (404, "not found"u8.ToArray());
            var header = $"HTTP/1.1 {route.code} {(route.code == 200 ? "OK" : "Status")}\r\nContent-Length: {route.payload.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
            await stream.WriteAsync(route.payload, _stop.Token);
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        // Stopping the listener does not close accepted clients; the cancellation is what releases
        // those waiting in "/hang".
        _stop.Cancel();
        _listener.Stop();
    }
}
