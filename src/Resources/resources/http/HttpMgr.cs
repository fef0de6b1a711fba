using System.Collections;
using Engine.Rendering;
using Engine.Web;

namespace OrbitCore;

/// <summary>
/// The small HTTP client: one GET or one form POST with a timeout and a completion callback, and texture
/// downloads with an in-memory cache. Requests run as routines of this component; nothing is retried.
/// </summary>
public sealed class HttpMgr : BaseMonoMgr<HttpMgr>
{
    public const string RequestFailedText = "请求失败";
    public const int TextureTimeout = 5;

    private readonly Dictionary<string, Texture> textureCache = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Texture> TextureCache => textureCache;

    /// <summary>
    /// A GET, or a POST of <paramref name="postData"/> as JSON in one form field with an empty name. The callback
    /// gets true when the request failed; nothing is sent without a callback.
    /// </summary>
    public void Send(string webUrl, Action<bool, DownloadHandler>? callBack, int timeout, bool isPost, Dictionary<string, object?>? postData)
    {
        if (callBack is null) return;
        if (!isPost)
        {
            Get(webUrl, callBack, timeout);
            return;
        }
        string json;
        try { json = postData is null ? "" : SerializeUtil.ToJson(postData); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or System.Text.Json.JsonException)
        {
            LogUtil.LogError("[HttpMgr]" + HttpLogText.Url(webUrl) + " Error: the post data cannot be written as JSON (" + e.GetType().Name + ")");
            SafeCall(callBack, true, new DownloadHandler([], ""));
            return;
        }
        Post(webUrl, callBack, timeout, json);
    }

    public void Get(string webUrl, Action<bool, DownloadHandler>? callBack, int timeout)
    {
        var request = WebRequest.Get(webUrl);
        request.Timeout = Math.Max(0, timeout);
        StartRoutine(RequestTask(request, callBack));
    }

    /// <summary>A POST of a form with exactly one field: empty name, the JSON text as its value.</summary>
    public void Post(string webUrl, Action<bool, DownloadHandler>? callBack, int timeout, string? json)
    {
        var request = WebRequest.Post(webUrl, [new KeyValuePair<string, string>("", json ?? "")]);
        request.Timeout = Math.Max(0, timeout);
        StartRoutine(RequestTask(request, callBack));
    }

    /// <summary>A cached URL calls back at once with the cached texture; otherwise the texture is downloaded.</summary>
    public void DownTexture(string webUrl, Action<Texture?>? callback, bool isCache)
    {
        if (webUrl is not null && textureCache.TryGetValue(webUrl, out var cached))
        {
            SafeCall(callback, cached);
            return;
        }
        StartRoutine(TextureTask(webUrl ?? "", callback, isCache));
    }

    private static IEnumerator RequestTask(WebRequest request, Action<bool, DownloadHandler>? callBack)
    {
        yield return request.SendWebRequest();
        bool failed;
        if (request.Result != WebRequestResult.Success || request.ResponseCode != 200)
        {
            failed = true;
            LogUtil.LogError("[HttpMgr]" + HttpLogText.Url(request.Url) + " Error: " + request.Error + " Code: " + request.ResponseCode
                + " Text: " + HttpLogText.Body(request.Text));
        }
        else if (request.Text == "error")
        {
            failed = true;
            LogUtil.LogError("[HttpMgr]" + RequestFailedText);
        }
        else failed = false;
        var handler = new DownloadHandler(request.Data, request.Text);
        request.Dispose();
        SafeCall(callBack, failed, handler);
    }

    private IEnumerator TextureTask(string webUrl, Action<Texture?>? callback, bool isCache)
    {
        var request = WebRequest.GetTexture(webUrl);
        request.Timeout = TextureTimeout;
        yield return request.SendWebRequest();
        var texture = request.Result == WebRequestResult.Success ? request.Texture : null;
        if (texture is null)
        {
            LogUtil.LogError("[HttpMgr]" + request.Error);
            request.Dispose();
            SafeCall(callback, null);
            yield break;
        }
        request.Dispose();
        SafeCall(callback, texture);
        if (isCache && !textureCache.ContainsKey(webUrl)) textureCache[webUrl] = texture;
    }

    private static void SafeCall(Action<bool, DownloadHandler>? callBack, bool failed, DownloadHandler handler)
    {
        if (callBack is null) return;
        try { callBack(failed, handler); }
        catch (Exception e) { LogUtil.LogError("[HttpMgr]Callback failed: " + e.GetType().Name + ": " + e.Message); }
    }

    private static void SafeCall(Action<Texture?>? callback, Texture? texture)
    {
        if (callback is null) return;
        try { callback(texture); }
        catch (Exception e) { LogUtil.LogError("[HttpMgr]Texture callback failed: " + e.GetType().Name + ": " + e.Message); }
    }
}
