/*
 * Answers HTTP requests inside the test process, so client code can be run against real sockets.
 * The constructor binds a port and starts AcceptLoop, which hands each accepted connection to its
 * own Serve task. Serve reads one request, records it, looks up its path and writes one response
 * before closing the connection. Tests add routes and read the recorded requests while those tasks
 * run, so both collections are used under their own lock. Dispose cancels the token that the loop
 * and the pending reads, writes and delays wait on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 serving a table of routes (path without query → status and body, or an
/// echo of the request body). Unknown paths answer 404; "/hang" never answers. Every request is recorded.
/// Linked into the test projects that need a web peer.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Marker payload: Serve compares by reference, not by content, and answers a match with the
    /// request's body.
    /// </summary>
    private static readonly byte[] Echo = [];

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, (int Code, byte[] Body)> _routes = new();
    private readonly List<Request> _requests = new();

    public LoopbackHttpServer()
    {
        // The real port is known only after Start, so it is read from the bound endpoint here.
        // Connections made before AcceptLoop runs wait in the listener's queue.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>One request as it arrived.</summary>
    public sealed record Request(string Method, string Target, string? ContentType, string Body);

    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}/";
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<Request> Requests
    {
        // Returns a copy, so a test can enumerate it while Serve adds more requests.
        get { lock (_requests) return _requests.ToList(); }
    }

    public Request? LastRequest
    {
        get { lock (_requests) return _requests.Count > 0 ? _requests[^1] : null; }
    }

    public LoopbackHttpServer Route(string path, int code, byte[] body)
    {
        // Setting a path again replaces its answer; returning the server lets calls be chained.
        lock (_routes) _routes[path] = (code, body);
        return this;
    }

    public LoopbackHttpServer Route(string path, int code, string body) => Route(path, code, Encoding.UTF8.GetBytes(body));

    /// <summary>Answers 200 with the request's own body.</summary>
    public LoopbackHttpServer EchoRoute(string path) => Route(path, 200, Echo);

    /// <summary>A port on which nothing listens (connection refused).</summary>
    public static int ClosedPort()
    {
        // Binds a system-chosen port only to learn its number, then releases it.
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
            // Cancelling the token or stopping the listener makes the accept throw, which ends the
            // loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a request that hangs does not hold up the next connection.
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
            // Reads one byte at a time up to the blank line, so no byte of the body is consumed
            // with the headers.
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
                // 15 is the length of "Content-Length:". Without this header the length stays 0
                // and the body is empty.
                if (l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(l[15..].Trim());
                if (l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase)) contentType = l[13..].Trim();
            }
            var body = new byte[length];
            for (int read = 0; read < length;)
            {
                // A read may return only part of the body, so it repeats until length bytes have
                // arrived; 0 means the client closed early, and the request is then dropped
                // unrecorded.
                int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
                if (n == 0) return;
                read += n;
            }
            // Recorded before any answer is sent, so a client that has its response finds its
            // request here, and "/hang" requests are recorded too. Target keeps the query, while
            // the lookup below drops it: "/a?x=1" finds "/a".
            lock (_requests) _requests.Add(new Request(first[0], first[1], contentType, Encoding.UTF8.GetString(body)));
            var path = first[1].Split('?')[0];
            if (path == "/hang")
            {
                // Holds the connection open until Dispose cancels the token; the exception then
                // goes to the catch below.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            (int code, byte[] payload) route;
            lock (_routes) route = _routes.TryGetValue(path, out var r) ? r : (404, "not found"u8.ToArray());
            // route is a copy of the tuple, so the table keeps the marker for later requests.
            if (ReferenceEquals(route.payload, Echo)) route.payload = body;
            var header = $"HTTP/1.1 {route.code} {Reason(route.code)}\r\nContent-Length: {route.payload.Length}\r\nContent-Type: text/plain; charset=utf-8\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
            await stream.WriteAsync(route.payload, _stop.Token);
        }
        catch (Exception) { }
    }

    private static string Reason(int code) => code switch
    {
        200 => "OK",
        204 => "No Content",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
