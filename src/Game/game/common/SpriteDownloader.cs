/*
 * Hands out sprites by URL: a request is answered from the cache, joins the list waiting for that
 * URL, or starts the Download coroutine. The coroutine polls once per frame until the request is
 * done, then gives the same sprite to the listed callbacks in the order they asked.
 */
using System.Collections;
using Engine.Logging;
using Engine.Web;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Downloads pictures by URL into sprites, one download per URL at a time, with an optional cache. A download
/// that fails leaves its URL waiting: its callbacks are not called and later requests for it join them.
/// </summary>
public sealed class SpriteDownloader : Singleton<SpriteDownloader>
{
    private readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<Sprite>>> waiting = new(StringComparer.Ordinal);

    /// <summary>Downloads started so far.</summary>
    public int Downloads { get; private set; }

    public bool IsCached(string url) => cache.ContainsKey(url);

    public void DownloadSprite(string url, Action<Sprite> callback, bool cache)
    {
        if (this.cache.TryGetValue(url, out var cached))
        {
            // Runs before DownloadSprite returns, whereas a first request normally gets its
            // callback in a later frame.
            callback(cached);
            return;
        }
        if (waiting.TryGetValue(url, out var list))
        {
            // The joiner's own cache flag is dropped; the request that started the download
            // decides.
            list.Add(callback);
            return;
        }
        waiting[url] = new List<Action<Sprite>> { callback };
        Downloads++;
        if (CoroutineMgr.Instance?.StartRoutine(Download(url, cache)) is null)
            EngineLog.Error("[HttpMgr] DownloadSprite() error : no routine runner");
    }

    private IEnumerator Download(string url, bool cache)
    {
        WebRequest request;
        WebRequestOperation op;
        // Only the start is guarded, because C# allows no yield return inside a try that has a
        // catch.
        try
        {
            request = WebRequest.GetTexture(url);
            op = request.SendWebRequest();
        }
        catch (Exception e)
        {
            EngineLog.Error("[HttpMgr] DownloadSprite() error : " + e.Message);
            yield break;
        }
        while (!op.IsDone) yield return null;
        using (request)
        {
            if (request.Result != WebRequestResult.Success || request.Texture is null)
            {
                EngineLog.Error("[HttpMgr] DownloadSprite() 下载图片失败， " + request.Result + " " + request.Error);
                yield break;
            }
            var sprite = new Sprite { Name = url, Texture = request.Texture };
            // The list leaves the dictionary before the callbacks run, so one that asks for this
            // URL again cannot change the list being looped over.
            if (waiting.Remove(url, out var callbacks))
                foreach (var cb in callbacks)
                {
                    // Caught one by one, so a throwing callback does not keep the sprite from the
                    // rest.
                    try { cb(sprite); }
                    catch (Exception e) { EngineLog.Exception(e, "[HttpMgr] DownloadSprite() callback failed:"); }
                }
            if (cache && !this.cache.ContainsKey(url)) this.cache[url] = sprite;
        }
    }
}
