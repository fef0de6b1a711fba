namespace UiKit;

/// <summary>The running tweens, transitions and animations of one host; its stage ticks them once per frame.</summary>
internal sealed class UiTicker : IDisposable
{
    private readonly List<IUiTickable> _items = new(256);

    /// <summary>The ticker of the current host.</summary>
    public static UiTicker Current => UiHost.State<UiTicker>();

    public int Count => _items.Count;

    public void Add(IUiTickable t)
    {
        if (t.InTicker) return;
        t.InTicker = true;
        _items.Add(t);
    }

    /// <summary>Ticks every item registered before this call; items added meanwhile start next frame.</summary>
    public void Tick(float dt, float unscaledDt)
    {
        var items = _items;
        int n = items.Count, write = 0;
        for (int i = 0; i < n; i++)
        {
            var t = items[i];
            bool keep;
            try { keep = t.InTicker && t.Tick(dt, unscaledDt); }
            catch (Exception e)
            {
                Engine.Logging.EngineLog.Exception(e, "[UiKit] animation failed:");
                keep = false;
            }
            if (keep) items[write++] = t;
            else t.InTicker = false;
        }
        // Items added during the pass sit after n; keep them.
        for (int i = n; i < items.Count; i++) items[write++] = items[i];
        items.RemoveRange(write, items.Count - write);
    }

    public void KillTweensOf(UiObject target)
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i] is UiTweener tw && tw.Target == target) tw.Kill();
    }

    public void Clear()
    {
        foreach (var t in _items) t.InTicker = false;
        _items.Clear();
    }

    /// <summary>The host ended: its animations stop without completing.</summary>
    public void Dispose() => Clear();
}
