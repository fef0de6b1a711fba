/*
 * Checks HttpMgr's requests, log masking and texture downloads against a local HTTP server. A test
 * registers routes, sends through HttpMgr.Instance and steps engine frames until the callback has
 * filled a captured variable. xUnit builds a new instance for each test case, so the host's error
 * log and the server's recorded requests start out empty.
 */
using TestSupport;
using System.Net;
using Engine.Capture;
using Engine.Rendering;
using OrbitCore;

namespace Media.Tests;

public sealed class HttpMgrTests : IDisposable
{
    private readonly MediaHost _host = new();
    private readonly LoopbackHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Sends a GET and steps frames until it is answered. The nullable tuple separates "no answer
    /// yet" from a failed answer, so failures end the wait too; if no callback comes, Until throws
    /// after 10 seconds.
    /// </summary>
    private (bool Failed, DownloadHandler Data) Get(string path, int timeout = 5)
    {
        (bool, DownloadHandler)? result = null;
        HttpMgr.Instance!.Send(_server.Url(path), (failed, data) => result = (failed, data), timeout, false, null);
        _host.Until(() => result is not null);
        return result!.Value;
    }

    /// <summary>
    /// Success needs status 200 and a body that is not exactly "error": other casing or a leading
    /// space still passes. 204 counts as a failure although HTTP calls it a success.
    /// </summary>
    [Theory]
    [InlineData(200, "hello", false, null)]
    [InlineData(200, "error", true, "[HttpMgr]请求失败")]
    [InlineData(200, "Error", false, null)]
    [InlineData(200, " error", false, null)]
    [InlineData(204, "", true, " Code: 204 Text: ")]
    [InlineData(404, "no such page", true, " Code: 404 Text: no such page")]
    [InlineData(500, "boom", true, " Code: 500 Text: boom")]
    public void Get_fails_on_anything_but_200_and_on_the_body_error(int code, string body, bool failed, string? logged)
    {
        _server.Route("/r", code, body);

        var (isFailed, data) = Get("/r");

        Assert.Equal(failed, isFailed);
        if (!failed) Assert.Equal(body, data.Text);
        if (logged is null) Assert.Empty(_host.Errors);
        else Assert.Contains(_host.Errors, e => e.StartsWith("[HttpMgr]", StringComparison.Ordinal) && e.Contains(logged));
    }

    [Fact]
    public void The_body_outlives_the_callback()
    {
        _server.Route("/r", 200, [1, 2, 3]);

        var (_, data) = Get("/r");
        // These frames run after the callback has returned, so the check below shows that the
        // handler's bytes are not released with it.
        _host.Frames(3);

        Assert.Equal(new byte[] { 1, 2, 3 }, data.Data);
    }

    [Fact]
    public void Send_without_a_callback_sends_nothing()
    {
        HttpMgr.Instance!.Send(_server.Url("/r"), null, 5, false, null);
        HttpMgr.Instance.Send(_server.Url("/r"), null, 5, true, new() { ["a"] = 1 });
        // Requests travel in real time, not on the manual clock, so a request sent by mistake gets
        // time to reach the server before the list is checked.
        Thread.Sleep(100);
        _host.Frames(5);

        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// Null post data must give an empty value, while a null inside the dictionary must stay as a
    /// JSON null.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>?, string> PostCases() => new()
    {
        { null, "" },
        { new Dictionary<string, object?> { ["uid"] = 7, ["name"] = "a b&c", ["none"] = null }, """{"uid":7,"name":"a b\u0026c","none":null}""" },
    };

    [Theory]
    [MemberData(nameof(PostCases))]
    public void Post_sends_one_form_field_with_an_empty_name_holding_the_json(Dictionary<string, object?>? postData, string json)
    {
        _server.Route("/p", 200, "ok");
        bool? failed = null;

        HttpMgr.Instance!.Send(_server.Url("/p"), (f, _) => failed = f, 5, true, postData);
        _host.Until(() => failed is not null);

        var request = Assert.Single(_server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        // A form field with an empty name makes the body start with "=". The "&" inside "a b&c"
        // must arrive encoded, because a bare one would begin a second field.
        Assert.StartsWith("=", request.Body);
        Assert.DoesNotContain("&", request.Body);
        var sent = WebUtility.UrlDecode(request.Body[1..]);
        if (json.Length == 0) Assert.Equal("", sent);
        else Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(System.Text.Json.Nodes.JsonNode.Parse(json), System.Text.Json.Nodes.JsonNode.Parse(sent)), sent);
        Assert.False(failed);
    }

    [Fact]
    public void Unreachable_server_and_timeout_fail_with_a_log_line()
    {
        bool? down = null, hang = null;

        HttpMgr.Instance!.Get($"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/x", (f, _) => down = f, 5);
        // Both requests are in flight together. The timeout of 1 has to end this one well before
        // Until gives up.
        HttpMgr.Instance.Get(_server.Url("/hang"), (f, _) => hang = f, 1);
        _host.Until(() => down is not null && hang is not null);

        Assert.True(down);
        Assert.True(hang);
        // Both addresses begin with the same loopback prefix, so one line for each failure gives
        // exactly two.
        Assert.Equal(2, _host.Errors.Count(e => e.StartsWith("[HttpMgr]http://127.0.0.1:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Failure_logs_carry_no_token_or_user_id()
    {
        _server.Route("/login", 500, """{"code":500,"token":"tok-SECRET","uid":"user-4711","msg":"denied"}""");

        // The same token and user id stand in the query and in the JSON body, so both the address
        // and the body text have to be masked. "denied" must survive, to keep the log useful.
        var (failed, _) = Get("/login?token=tok-SECRET&uid=user-4711");

        Assert.True(failed);
        var log = _host.AllLog;
        Assert.Contains("[HttpMgr]" + _server.Url("/login"), log);
        Assert.Contains("denied", log);
        Assert.DoesNotContain("tok-SECRET", log);
        Assert.DoesNotContain("user-4711", log);
    }

    /// <summary>
    /// User info is cut, and everything from the "?" on, fragment included, becomes "?…". An "@" in
    /// the path is not user info, so "/p@q" stays.
    /// </summary>
    [Theory]
    [InlineData("http://u:pw@host/a/b?token=1#f", "http://host/a/b?…")]
    [InlineData("https://host:8080/v.txt", "https://host:8080/v.txt")]
    [InlineData("http://host/p@q?x", "http://host/p@q?…")]
    [InlineData("", "")]
    public void Log_urls_drop_user_info_and_queries(string url, string expected) => Assert.Equal(expected, HttpLogText.Url(url));

    /// <summary>
    /// Just the value is replaced, up to its delimiter, and a quoted JSON string loses its quotes
    /// as well. Neighbours such as "x":1 and page=3 stay readable.
    /// </summary>
    [Theory]
    [InlineData("""{"accessToken":"abc","x":1}""", """{"accessToken":***,"x":1}""")]
    [InlineData("user_id=42&page=3", "user_id=***&page=3")]
    [InlineData("uid: 99, ok", "uid: ***, ok")]
    [InlineData("plain text", "plain text")]
    public void Log_bodies_mask_sensitive_values(string body, string expected) => Assert.Equal(expected, HttpLogText.Body(body));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DownTexture_caches_only_when_asked_and_answers_cached_urls_at_once(bool isCache)
    {
        var png = PngEncoder.Encode(new Texture(3, 2));
        _server.Route("/t.png", 200, png);
        var url = _server.Url("/t.png");
        Texture? first = null;

        HttpMgr.Instance!.DownTexture(url, t => first = t, isCache);
        _host.Until(() => first is not null);
        Assert.Equal((3, 2), (first!.Width, first.Height));

        Texture? second = null;
        HttpMgr.Instance.DownTexture(url, t => second = t, isCache);
        // A cached texture must be delivered inside the DownTexture call, so no frame is stepped
        // for it; without the cache the second download needs waiting for.
        if (!isCache) _host.Until(() => second is not null);

        Assert.NotNull(second);
        Assert.Equal(isCache, ReferenceEquals(first, second));
        Assert.Equal(isCache ? 1 : 2, _server.Requests.Count);
        Assert.Equal(isCache, HttpMgr.Instance.TextureCache.ContainsKey(url));
    }

    [Theory]
    [InlineData("/missing.png", 404)]
    [InlineData("/notpng", 200)]
    public void DownTexture_failure_calls_back_with_null(string path, int code)
    {
        _server.Route(path, code, "not an image");
        bool called = false;
        // Starts as a real texture, so that a null afterwards can only have come from the
        // callback.
        Texture? texture = new(1, 1);

        HttpMgr.Instance!.DownTexture(_server.Url(path), t => { called = true; texture = t; }, true);
        _host.Until(() => called);

        Assert.Null(texture);
        // Caching was asked for, so an empty cache shows that failed downloads are not remembered.
        Assert.Empty(HttpMgr.Instance.TextureCache);
        Assert.Contains(_host.Errors, e => e.StartsWith("[HttpMgr]", StringComparison.Ordinal));
    }
}
