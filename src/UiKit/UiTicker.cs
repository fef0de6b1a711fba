namespace UiKit;

/// <summary>The running tweens, transitions and animations; the stage ticks them once per frame.</summary>
internal static class UiTicker
{
    private static readonly List<IUiTickable> Items = new(256);

    public static int Count => Items.Count;

    public static void Add(IUiTickable t)
    {
        if (t.InTicker) return;
        t.InTicker = true;
        Items.Add(t);
    }

    /// <summary>Ticks every item registered before this call; items added meanwhile start next frame.</summary>
    public static void Tick(float dt, float unscaledDt)
    {
        int n = Items.Count, write = 0;
        for (int i = 0; i < n; i++)
        {
            var t = Items[i];
            bool keep;
            try { keep = t.InTicker && t.Tick(dt, unscaledDt); }
            catch (Exception e)
            {
                Engine.Logging.EngineLog.Exception(e, "[UiKit] animation failed:");
                keep = false;
            }
            if (keep) Items[write++] = t;
            else t.InTicker = false;
        }
        // Items added during the pass sit after n; keep them.
        for (int i = n; i < Items.Count; i++) Items[write++] = Items[i];
        Items.RemoveRange(write, Items.Count - write);
    }

    public static void KillTweensOf(UiObject target)
    {
        for (int i = 0; i < Items.Count; i++)
            if (Items[i] is UiTweener tw && tw.Target == target) tw.Kill();
    }

    public static void Clear()
    {
        foreach (var t in Items) t.InTicker = false;
        Items.Clear();
    }
}
