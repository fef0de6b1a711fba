/*
 * Sends web requests to a loopback HTTP server and checks the result, status code, error text and
 * body that each one ends with. Every test builds its own server and host, sends, and then steps
 * frames through RunUntilDone, because a request completes while frames run and its fields are
 * only meaningful after that. HTTP error codes, connection failures and undecodable bodies are
 * told apart by their WebRequestResult.
 */
using Engine.Web;
using TestSupport;

namespace Engine.Tests;

public class WebRequestTests
{
    private static LoopbackHttpServer NewServer() => new LoopbackHttpServer()
        .Route("/ok", 200, "hello")
        .Route("/missing", 404, "no such page")
        .Route("/empty", 204, [])
        .Route("/boom", 500, [])
        .Route("/png", 200, AssetFixtures.Png())
        .EchoRoute("/echo");

    /// <summary>Steps frames with real pauses until the operation is done (bounded).</summary>
    private static void RunUntilDone(TestHost t, WebRequestOperation op, double seconds = 10)
    {
        // The limit is wall-clock time because the request waits on real sockets. Its 10 seconds
        // lie above the timeouts of 1 and 5 seconds set below, so a stalled request normally ends
        // with its own error first.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!op.IsDone && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            t.Frames(1);
        }
        Assert.True(op.IsDone, "the request did not complete in time");
    }

    /// <summary>
    /// A 204 counts as success with an empty text, while 404 and 500 carry the status line as the
    /// error and still keep whatever body came with them.
    /// </summary>
    public static TheoryData<string, WebRequestResult, long, string?, string> Gets => new()
    {
        { "/ok", WebRequestResult.Success, 200, null, "hello" },
        { "/empty", WebRequestResult.Success, 204, null, "" },
        { "/missing", WebRequestResult.ProtocolError, 404, "HTTP/1.1 404 Not Found", "no such page" },
        { "/boom", WebRequestResult.ProtocolError, 500, "HTTP/1.1 500 Internal Server Error", "" },
    };

    [Theory]
    [MemberData(nameof(Gets))]
    public void GetReportsResultCodeErrorAndBody(string path, WebRequestResult result, long code, string? error, string text)
    {
        using var server = NewServer();
        using var t = new TestHost();
        using var request = WebRequest.Get(server.Url(path));
        request.Timeout = 5;
        var op = request.SendWebRequest();
        // calledOn starts at -1, which is no managed thread id, so a callback that never runs
        // fails the thread check.
        int mainThread = Environment.CurrentManagedThreadId, calledOn = -1;
        bool inFrame = false;
        op.Completed += _ => { calledOn = Environment.CurrentManagedThreadId; inFrame = t.Host.Clock.FrameCount > 0; };
        // Completion must wait for a frame, however quickly the server answers; this also leaves
        // time to subscribe after sending.
        Assert.False(op.IsDone);
        RunUntilDone(t, op);
        Assert.Equal(mainThread, calledOn);
        Assert.True(inFrame);
        Assert.Equal((result, code, error, text), (request.Result, request.ResponseCode, request.Error, request.Text));
    }

    [Fact]
    public void TimeoutAndRefusedConnectionAreConnectionErrors()
    {
        using var server = NewServer();
        using var t = new TestHost();
        using var slow = WebRequest.Get(server.Url("/hang"));
        slow.Timeout = 1;
        using var refused = WebRequest.Get($"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/ok");
        refused.Timeout = 5;
        using var invalid = WebRequest.Get("not a url");
        // All three are sent before the first wait, so they run side by side and a later one may
        // already be done when its turn comes.
        var ops = new[] { slow.SendWebRequest(), refused.SendWebRequest(), invalid.SendWebRequest() };
        foreach (var op in ops) RunUntilDone(t, op);
        Assert.Equal((WebRequestResult.ConnectionError, 0L, "Request timeout"), (slow.Result, slow.ResponseCode, slow.Error));
        Assert.Equal((WebRequestResult.ConnectionError, 0L, "Cannot connect to destination host"), (refused.Result, refused.ResponseCode, refused.Error));
        // A malformed address throws neither on creation nor on sending; it is reported through
        // the operation like other connection errors.
        Assert.Equal((WebRequestResult.ConnectionError, "Invalid URL"), (invalid.Result, invalid.Error));
    }

    [Fact]
    public void AbortEndsARequestInFlight()
    {
        using var server = NewServer();
        using var t = new TestHost();
        using var request = WebRequest.Get(server.Url("/hang"));
        var op = request.SendWebRequest();
        request.Abort();
        RunUntilDone(t, op);
        Assert.Equal((WebRequestResult.ConnectionError, "Request aborted"), (request.Result, request.Error));
    }

    /// <summary>
    /// An empty name and value still give the bare "=". In the second row a space becomes "+" and
    /// the JSON punctuation is percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("", "", "=")]
    [InlineData("data", "{\"a\":1, \"b\":\"x y\"}", "data=%7B%22a%22%3A1%2C+%22b%22%3A%22x+y%22%7D")]
    public void FormPostSendsUrlEncodedFields(string name, string value, string body)
    {
        using var server = NewServer();
        using var t = new TestHost();
        using var request = WebRequest.Post(server.Url("/echo"), [new(name, value)]);
        RunUntilDone(t, request.SendWebRequest());
        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(body, server.LastRequest?.Body);
        Assert.Equal(body, request.Text);
        Assert.StartsWith("application/x-www-form-urlencoded", server.LastRequest?.ContentType);
    }

    [Fact]
    public void GetTextureDecodesTheImage_ABodyThatIsNoImageIsADataError()
    {
        using var server = NewServer();
        using var t = new TestHost();
        using var png = WebRequest.GetTexture(server.Url("/png"));
        using var text = WebRequest.GetTexture(server.Url("/ok"));
        var a = png.SendWebRequest();
        var b = text.SendWebRequest();
        RunUntilDone(t, a);
        RunUntilDone(t, b);
        Assert.Equal(AssetFixtures.Image().Pixels, png.Texture!.Pixels);
        Assert.Equal(WebRequestResult.DataProcessingError, text.Result);
        Assert.Null(text.Texture);
        // The transfer itself worked, so the code stays 200 although decoding failed.
        Assert.Equal(200, text.ResponseCode);
    }
}
