using System.Globalization;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>Red-dot counts by feature and the badges that show them; entries are made on first use and live for the run.</summary>
public sealed class RedDotCountMgr : Singleton<RedDotCountMgr>
{
    private readonly Dictionary<RedDotKind, RedDotEntry> entries = new();

    /// <summary>The kind's entry, or null when nothing was set for it yet.</summary>
    public RedDotEntry? GetEntry(RedDotKind kind) => entries.GetValueOrDefault(kind);

    public void SetBadge(RedDotKind kind, UiObject? badge)
    {
        var entry = Entry(kind);
        entry.Badge = badge;
        Refresh(entry);
    }

    public void SetCount(RedDotKind kind, int count)
    {
        var entry = Entry(kind);
        entry.Count = count;
        Refresh(entry);
    }

    /// <summary>The badge shows exactly while the count is above 0; a <see cref="ComReddot"/> also shows the number.</summary>
    public static void Refresh(RedDotEntry entry)
    {
        var badge = entry.Badge;
        if (badge is null || badge.IsDisposed) return;
        badge.Visible = entry.Count > 0;
        if (badge is ComReddot dot && dot.count is not null) dot.count.Text = entry.Count.ToString(CultureInfo.InvariantCulture);
    }

    private RedDotEntry Entry(RedDotKind kind)
    {
        if (!entries.TryGetValue(kind, out var entry)) entries[kind] = entry = new RedDotEntry();
        return entry;
    }

    public override void Dispose()
    {
        entries.Clear();
        base.Dispose();
    }
}
