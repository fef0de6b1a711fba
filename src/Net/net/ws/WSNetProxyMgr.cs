using Engine.Timing;
using Velmora.Client;

namespace OrbitCore;

/// <summary>
/// Picks the socket among the server's candidate addresses: a race of all of them on the first connection of
/// a run, and again when the server closed the link in use and the last race lies more than 300 s back;
/// otherwise one after another by weight. Each outcome is scored per address in a short history kept in the
/// preference "WSNetProxyMgr_UrlsWeight"; an address's weight is the sum of its scores. Socket handlers run on
/// receiving threads, so the candidates, the history and the chosen socket are changed under one lock; the
/// preference itself is written on the main thread.
/// </summary>
public sealed class WSNetProxyMgr : BaseMgr<WSNetProxyMgr>
{
    public const string LogTag = "[WSNetProxyMgr]";
    public const string PrefsKey = "WSNetProxyMgr_UrlsWeight";
    public const float RaceAgainAfter = 300f;

    private readonly object sync = new();
    private readonly List<UrlWeight> candidates = new();
    private Dictionary<string, ConnectionData>? history;
    private bool firstUse = true;
    private bool lostAfterConnect;
    private float lastRaceTime = -RaceAgainAfter;
    private ConnectStrategy? strategy;
    private Action<ProxyWebSocket?>? callback;
    private ProxyWebSocket? chosen;
    private int mainThreadId;
    private int savePending;

    /// <summary>Engine seconds used for the race interval; tests replace it.</summary>
    internal Func<float> Now = () => Time.RealtimeSinceStartup;

    /// <summary>Creates candidate sockets; tests replace it.</summary>
    internal Func<int, string, ProxyWebSocket> SocketFactory = (index, url) => new ProxyWebSocket(index, url);

    protected override void New()
    {
        base.New();
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    public ConnectStrategy? Strategy
    {
        get { lock (sync) return strategy; }
    }

    public ProxyWebSocket? ChosenSocket
    {
        get { lock (sync) return chosen; }
    }

    /// <summary>A copy of the stored history of an address, or null.</summary>
    public ConnectionData? GetHistory(string url)
    {
        lock (sync)
        {
            if (history is null || !history.TryGetValue(url, out var d)) return null;
            return new ConnectionData(url) { idx = d.idx, sort = d.sort is null ? null : new List<int>(d.sort) };
        }
    }

    /// <summary>Starts an attempt over <paramref name="urls"/>; the callback gets the chosen socket, or null when all failed.</summary>
    public void GetSocket(List<string> urls, Action<ProxyWebSocket?> callback)
    {
        ConnectStrategy next;
        bool pruned;
        lock (sync)
        {
            if (candidates.Count == 0)
                foreach (var url in urls) candidates.Add(new UrlWeight(url));
            this.callback ??= callback;
            chosen = null;
            strategy?.Stop();
            strategy = null;
            pruned = LoadHistory();
            float now = Now();
            bool race = firstUse || (lostAfterConnect && now - lastRaceTime > RaceAgainAfter);
            if (race) lastRaceTime = now;
            firstUse = false;
            next = race ? new RaceConnect(this) : new SequentialConnect(this);
            strategy = next;
        }
        _ = ThreadMgr.Instance;
        if (pruned) Save();
        next.Start();
    }

    internal ProxyWebSocket CreateSocket(int index, string url) => SocketFactory(index, url);

    internal List<string> CandidateUrls()
    {
        lock (sync) return candidates.ConvertAll(c => c.url);
    }

    /// <summary>The candidates by descending weight (selection sort, first of equal weights kept first).</summary>
    internal List<string> SortedCandidateUrls()
    {
        lock (sync)
        {
            foreach (var c in candidates)
                c.weight = history is not null && history.TryGetValue(c.url, out var d) ? d.GetWeight() : 0;
            SortByWeight(candidates);
            return candidates.ConvertAll(c => c.url);
        }
    }

    public static void SortByWeight(List<UrlWeight> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int best = i;
            for (int j = i + 1; j < list.Count; j++)
                if (list[j].weight > list[best].weight) best = j;
            if (best != i) (list[i], list[best]) = (list[best], list[i]);
        }
    }

    /// <summary>Appends the race placeholder 0, creating the history entry; saved with the next change.</summary>
    internal int AppendPlaceholder(string url)
    {
        lock (sync)
        {
            history ??= new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
            if (!history.TryGetValue(url, out var d))
            {
                d = new ConnectionData(url);
                history[url] = d;
            }
            return d.Append(0);
        }
    }

    /// <summary>Appends a score to an address that already has a history.</summary>
    internal void AppendScore(string url, int score)
    {
        lock (sync)
        {
            if (history is null || !history.TryGetValue(url, out var d)) return;
            d.Append(score);
        }
        Save();
    }

    internal void RewriteScore(string url, int number, int score)
    {
        bool changed;
        lock (sync) changed = history is not null && history.TryGetValue(url, out var d) && d.Rewrite(number, score);
        if (changed) Save();
    }

    internal void ReportSuccess(ConnectStrategy from, ProxyWebSocket socket)
    {
        Action<ProxyWebSocket?>? cb;
        lock (sync)
        {
            if (!ReferenceEquals(from, strategy))
            {
                cb = null;
            }
            else
            {
                lostAfterConnect = false;
                chosen = socket;
                cb = callback;
            }
        }
        if (cb is null)
        {
            socket.CloseSocket();
            return;
        }
        socket.AddDiscardCallback(OnChosenDiscarded);
        socket.OnClose += OnChosenClosed;
        cb(socket);
    }

    internal void ReportFailure(ConnectStrategy from)
    {
        Action<ProxyWebSocket?>? cb;
        lock (sync) cb = ReferenceEquals(from, strategy) ? callback : null;
        cb?.Invoke(null);
    }

    private void OnChosenDiscarded(ProxyWebSocket socket)
    {
        lock (sync)
        {
            if (ReferenceEquals(chosen, socket)) chosen = null;
        }
    }

    private void OnChosenClosed(WebSocketClient socket, WebSocketCloseCode code, string reason)
    {
        lock (sync) lostAfterConnect = true;
        AppendScore(((ProxyWebSocket)socket).Url, -3);
    }

    /// <summary>
    /// Loads the stored history once, keeping only addresses of the current candidates: an address no longer in the
    /// list (a local server's port of an earlier run, a retired host) would otherwise stay in the preference for ever.
    /// True when entries were dropped, so that the shorter history is saved.
    /// </summary>
    private bool LoadHistory()
    {
        if (history is not null) return false;
        var text = PrefsUtil.GetString(PrefsKey);
        if (string.IsNullOrEmpty(text)) return false;
        bool pruned = false;
        try
        {
            var loaded = SerializeUtil.FromJson<Dictionary<string, ConnectionData?>>(text);
            var kept = new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
            if (loaded is not null)
                foreach (var (url, d) in loaded)
                {
                    if (d is null || d.sort is null || d.sort.Count == 0 || string.IsNullOrEmpty(url) || string.IsNullOrEmpty(d.url)) continue;
                    if (!candidates.Exists(c => c.url == url))
                    {
                        pruned = true;
                        continue;
                    }
                    while (d.sort.Count > ConnectionData.MaxScores)
                    {
                        d.sort.RemoveAt(0);
                        d.idx++;
                    }
                    kept[url] = d;
                }
            history = kept;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "加载连接数据出错:" + e.Message);
            history = new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
        }
        return pruned;
    }

    // Writes on the main thread; from another thread the write is handed over, several changes in one.
    private void Save()
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            SaveNow();
            return;
        }
        if (Interlocked.Exchange(ref savePending, 1) == 1) return;
        var runner = ThreadMgr.Existing;
        if (runner is null)
        {
            Interlocked.Exchange(ref savePending, 0);
            return;
        }
        runner.RunMainThread(SaveNow);
    }

    private void SaveNow()
    {
        Interlocked.Exchange(ref savePending, 0);
        string json;
        lock (sync)
        {
            if (history is null) return;
            json = SerializeUtil.ToJson(history);
        }
        PrefsUtil.SetString(PrefsKey, json);
    }
}
