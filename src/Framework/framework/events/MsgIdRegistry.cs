/*
 * Turns text such as "GameMsg.MergeGold" into a numeric id and back by reflecting over a fixed set
 * of id tables, and forwards an id to the dispatcher that serves its table. Lookups go from group
 * name to table to a cached entry list; the text and type overloads of Dispatch both end in the
 * switch on the group name. A new table needs an entry in the type array and a case in that
 * switch.
 */
using System.Reflection;

namespace OrbitCore;

/// <summary>Resolves message ids by table and name and sends them on their table's dispatcher.</summary>
public static class MsgIdRegistry
{
    private static readonly Type[] Tables =
    {
        typeof(AppMsg), typeof(MainThreadMsg), typeof(ChannelRawMsg), typeof(ChannelMsg), typeof(CtrlMsg),
        typeof(UICtrlMsg), typeof(ModelMsg), typeof(GameMsg), typeof(RedDotMsg),
    };

    private static readonly Dictionary<Type, IReadOnlyList<KeyValuePair<string, uint>>> Entries = new();

    /// <summary>The table's public ids (counted, constants and BaseId) in declaration order.</summary>
    public static IReadOnlyList<KeyValuePair<string, uint>> GetEntries(Type table)
    {
        // Held while the list is built too, so concurrent first callers reflect over a table once
        // and then share the cached list.
        lock (Entries)
        {
            if (Entries.TryGetValue(table, out var list)) return list;
            // Public leaves out the private counters and the uint test leaves out GroupName.
            // Reading a field's value first runs the table's static initialisers, so counted ids
            // are already assigned.
            list = table.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.FieldType == typeof(uint))
                .OrderBy(f => f.MetadataToken)
                .Select(f => new KeyValuePair<string, uint>(f.Name, (uint)f.GetValue(null)!))
                .ToList();
            Entries[table] = list;
            return list;
        }
    }

    public static Type? GetTableByGroup(string? groupName)
    {
        foreach (var t in Tables) if (t.Name == groupName) return t;
        return null;
    }

    public static string? GetGroupName(Type? table) => table is not null && Array.IndexOf(Tables, table) >= 0 ? table.Name : null;

    /// <summary>
    /// Returns 0 for an unknown group or name, the same value a table's BaseId has.
    /// </summary>
    public static uint GetId(string? groupName, string? idName)
    {
        var table = GetTableByGroup(groupName);
        if (table is null) return 0;
        foreach (var e in GetEntries(table)) if (e.Key == idName) return e.Value;
        return 0;
    }

    /// <summary>"Group.Name" form; 0 without a full stop.</summary>
    public static uint GetId(string? fullName)
    {
        // For "GameMsg.MergeGold" the dot is at 7, giving "GameMsg" and "MergeGold", hence 10009;
        // null text counts as having no dot.
        int dot = fullName?.IndexOf('.') ?? -1;
        return dot < 0 ? 0 : GetId(fullName![..dot], fullName[(dot + 1)..]);
    }

    public static string? GetName(string? groupName, uint id)
    {
        var table = GetTableByGroup(groupName);
        if (table is null) return null;
        // When two names share a value, the one declared first wins.
        foreach (var e in GetEntries(table)) if (e.Value == id) return table.Name + "." + e.Key;
        return null;
    }

    public static void Dispatch(string? groupName, uint id)
    {
        // Both channel tables share one dispatcher. Where the instance is read with ?., a missing
        // dispatcher drops the message, and a group without a case sends nothing.
        switch (groupName)
        {
            case nameof(AppMsg): AppDispatcher.Instance.Dispatch(id, null); break;
            case nameof(MainThreadMsg): MainThreadDispatcher.Instance?.Dispatch(id, null); break;
            case nameof(ChannelRawMsg):
            case nameof(ChannelMsg): ChannelDispatcher.Instance?.Dispatch(id, null); break;
            case nameof(CtrlMsg): CtrlDispatcher.Instance.Dispatch(id, null); break;
            case nameof(UICtrlMsg): UICtrlDispatcher.Instance.Dispatch(id, null); break;
            case nameof(ModelMsg): ModelDispatcher.Instance.Dispatch(id, null); break;
            case nameof(GameMsg): GameDispatcher.Instance.Dispatch(id, null); break;
            case nameof(RedDotMsg): RedDotDispatcher.Instance.Dispatch(id, null); break;
        }
    }

    public static void Dispatch(string? fullName)
    {
        int dot = fullName?.IndexOf('.') ?? -1;
        if (dot < 0) return;
        Dispatch(fullName![..dot], GetId(fullName));
    }

    public static void Dispatch(Type table, uint id) => Dispatch(GetGroupName(table), id);
}
