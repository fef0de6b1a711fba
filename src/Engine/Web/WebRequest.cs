using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Web;

/// <summary>
/// One HTTP request over the engine's shared <see cref="HttpClient"/>. The transfer runs on the thread pool; the
/// outcome is applied and <see cref="SendWebRequest"/>'s operation completed on the main thread, at the start of
/// a frame (never from a pool thread), so completion callbacks may touch the scene.
/// Any status other than 400 and above counts as success here; callers that need exactly 200 check
/// <see cref="ResponseCode"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static readonly CookieContainer Cookies = new();
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        CookieContainer = Cookies,
        UseCookies = true,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(30),
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly HttpMethod _httpMethod;
    private readonly HttpContent? _body;
    private readonly bool _texture;
    private volatile bool _aborted;
    private CancellationTokenSource? _cts;
    private WebRequestOperation? _operation;
    private byte[] _data = [];
    private string? _text;

    private WebRequest(string url, HttpMethod method, HttpContent? body, bool texture)
    {
        Url = url;
        Method = method.Method;
        _body = body;
        _texture = texture;
        _httpMethod = method;
    }

    /// <summary>A GET of text or bytes.</summary>
    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null, texture: false);

    /// <summary>A GET whose body is decoded as a PNG or JPEG into <see cref="Texture"/>.</summary>
    public static WebRequest GetTexture(string url) => new(url, HttpMethod.Get, null, texture: true);

    /// <summary>A POST of form fields, form-URL-encoded (an empty name or value is sent as such).</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(url, HttpMethod.Post, new FormUrlEncodedContent((fields ?? []).Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? ""))), texture: false);

    /// <summary>A POST of a raw body with a content type.</summary>
    public static WebRequest Post(string url, string body, string contentType)
    {
        var content = new StringContent(body ?? "", Encoding.UTF8);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return new WebRequest(url, HttpMethod.Post, content, texture: false);
    }

    public string Url { get; }
    public string Method { get; }
    /// <summary>Whole seconds before the request is given up as a connection error; 0 waits without limit.</summary>
    public int Timeout { get; set; }
    public Dictionary<string, string> RequestHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsDone { get; private set; }
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;
    /// <summary>The HTTP status code; 0 when no response arrived.</summary>
    public long ResponseCode { get; private set; }
    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();
    /// <summary>The response body (also for error statuses).</summary>
    public byte[] Data => _data;
    /// <summary>The response body as text (in the response's charset, UTF-8 by default).</summary>
    public string Text => _text ?? "";
    /// <summary>The decoded image of a <see cref="GetTexture"/> request; null otherwise or when it did not decode.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Starts the transfer; the operation completes on the main thread of the current host.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (_operation is not null)
        {
            EngineLog.Error($"[WebRequest] {Method} {Redact(Url)} was already sent; a request is sent once.");
            return _operation;
        }
        var host = EngineHost.Current;
        _operation = new WebRequestOperation(this);
        _cts = Timeout > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(Timeout)) : new CancellationTokenSource();
        var token = _cts.Token;
        var op = _operation;
        _ = Task.Run(async () =>
        {
            var outcome = await Transfer(token).ConfigureAwait(false);
            host.Operations.Post(() => Apply(outcome, op));
        });
        return _operation;
    }

    /// <summary>Cancels a request in flight; it completes as a connection error "Request aborted".</summary>
    public void Abort()
    {
        if (IsDone || _cts is null) return;
        _aborted = true;
        try { _cts.Cancel(); } catch (ObjectDisposedException) { }
    }

    /// <summary>Forgets every cookie the shared client has stored.</summary>
    public static void ClearCookieCache()
    {
        foreach (Cookie c in Cookies.GetAllCookies()) c.Expired = true;
    }

    public void Dispose()
    {
        Abort();
        _body?.Dispose();
        _data = [];
        _text = null;
    }

    private sealed record Outcome(WebRequestResult Result, long Code, string? Error, byte[] Data, string? Text,
        Dictionary<string, string> Headers, Texture? Texture);

    private async Task<Outcome> Transfer(CancellationToken token)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new Outcome(WebRequestResult.ConnectionError, 0, "Invalid URL", [], null, headers, null);
        try
        {
            using var message = new HttpRequestMessage(_httpMethod, uri) { Content = _body };
            foreach (var (k, v) in RequestHeaders)
                if (!message.Headers.TryAddWithoutValidation(k, v)) message.Content?.Headers.TryAddWithoutValidation(k, v);
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            var data = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
            foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
            var text = Decode(data, response.Content.Headers.ContentType?.CharSet);
            long code = (long)response.StatusCode;
            if (code >= 400)
                return new Outcome(WebRequestResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}", data, text, headers, null);
            Texture? texture = null;
            if (_texture)
            {
                texture = Texture.Decode(data, uri.AbsolutePath, out var decodeError);
                if (texture is null)
                    return new Outcome(WebRequestResult.DataProcessingError, code, $"Texture could not be decoded: {decodeError}", data, text, headers, null);
            }
            return new Outcome(WebRequestResult.Success, code, null, data, text, headers, texture);
        }
        catch (OperationCanceledException)
        {
            return new Outcome(WebRequestResult.ConnectionError, 0, _aborted ? "Request aborted" : "Request timeout", [], null, headers, null);
        }
        catch (HttpRequestException e)
        {
            return new Outcome(WebRequestResult.ConnectionError, 0, ConnectionText(e), [], null, headers, null);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or NotSupportedException)
        {
            return new Outcome(WebRequestResult.ConnectionError, 0, e.Message, [], null, headers, null);
        }
    }

    private void Apply(Outcome o, WebRequestOperation op)
    {
        Result = o.Result;
        ResponseCode = o.Code;
        Error = o.Error;
        _data = o.Data;
        _text = o.Text;
        ResponseHeaders = o.Headers;
        Texture = o.Texture;
        IsDone = true;
        _cts?.Dispose();
        _cts = null;
        op.Complete();
    }

    private static string ConnectionText(HttpRequestException e)
    {
        var socket = e.InnerException as SocketException ?? e.InnerException?.InnerException as SocketException;
        return socket?.SocketErrorCode switch
        {
            SocketError.ConnectionRefused => "Cannot connect to destination host",
            SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "Cannot resolve destination host",
            SocketError.TimedOut => "Request timeout",
            _ => e.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => "Cannot resolve destination host",
                HttpRequestError.ConnectionError => "Cannot connect to destination host",
                HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
                _ => e.Message,
            },
        };
    }

    private static string Decode(byte[] data, string? charset)
    {
        Encoding enc = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { enc = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        return enc.GetString(data);
    }

    /// <summary>The URL without its query, for log lines (queries may carry tokens).</summary>
    internal static string Redact(string url)
    {
        int q = url.IndexOfAny(['?', '#']);
        return q < 0 ? url : url[..q] + "?…";
    }
}
