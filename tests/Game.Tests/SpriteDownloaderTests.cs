/*
 * Checks that SpriteDownloader shares one download between requests for the same address and
 * answers later ones from its cache. PictureServer serves a small picture from its own thread and
 * counts the requests, while the test steps the game loop until the callbacks have run.
 */
using System.Net;
using System.Net.Sockets;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

public sealed class SpriteDownloaderTests
{
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    [Fact]
    public void Two_requests_for_one_url_make_one_download_and_both_callbacks_run_and_a_cached_one_answers_at_once()
    {
        using var f = new BoardFixture(attach: false);
        using var server = new PictureServer(Png);
        var downloader = new SpriteDownloader();
        var got = new List<Sprite>();
        downloader.DownloadSprite(server.Url, got.Add, true);
        // Asked for before any step has run, so the first download is still open and this request
        // has to join it.
        downloader.DownloadSprite(server.Url, got.Add, false);
        for (int i = 0; i < 500 && got.Count < 2; i++)
        {
            f.Step();
            // Gives the server thread real time to answer; the 500 rounds keep a lost callback
            // from hanging the test.
            Thread.Sleep(2);
        }
        Assert.Equal(2, got.Count);
        Assert.Same(got[0], got[1]);
        Assert.Equal(1, server.Requests);
        Assert.True(downloader.IsCached(server.Url));
        downloader.DownloadSprite(server.Url, got.Add, true);
        // No step lies between the call and this check, so the cached sprite must be handed over
        // inside the call itself.
        Assert.Equal(3, got.Count);
        Assert.Equal(1, downloader.Downloads);
    }

    /// <summary>Serves one picture on a loopback port and counts the requests.</summary>
    private sealed class PictureServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Thread _thread;
        /// <summary>
        /// Written by the server thread and read by the test thread, hence Interlocked and
        /// Volatile.
        /// </summary>
        private int _requests;

        public PictureServer(byte[] body)
        {
            // Port 0 lets the system choose a free port. The listener's prefix needs a definite
            // number, so the probe reads it and must stop before the listener takes the port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Url = $"http://127.0.0.1:{port}/p.png";
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            _thread = new Thread(() =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext ctx;
                    // GetContext blocks until a request comes. Stopping the listener makes it
                    // throw, and the catches turn that into a normal end of the thread.
                    try { ctx = _listener.GetContext(); }
                    catch (HttpListenerException) { return; }
                    catch (ObjectDisposedException) { return; }
                    // Counted before the reply is sent, so a client that has its picture is
                    // already included.
                    Interlocked.Increment(ref _requests);
                    ctx.Response.ContentType = "image/png";
                    ctx.Response.OutputStream.Write(body);
                    ctx.Response.Close();
                }
            }) { IsBackground = true };
            _thread.Start();
        }

        public string Url { get; }
        public int Requests => Volatile.Read(ref _requests);

        public void Dispose()
        {
            _listener.Stop();
            _listener.Close();
            // Joined after the listener is closed, since that is what releases the thread; the
            // wait is limited to one second.
            _thread.Join(1000);
        }
    }
}
