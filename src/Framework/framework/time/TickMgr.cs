namespace OrbitCore;

/// <summary>
/// Per-frame callback lists: a plain list run in the frame phase, and ten priority slots (0 runs first) for each
/// of the frame, late-frame and physics-step phases. Slot lists come from the list pool and go back when empty.
/// Every call is guarded: a failure is logged and the pass goes on.
/// </summary>
public sealed class TickMgr : BaseMonoMgr<TickMgr>
{
    public const int SlotCount = 10;

    private List<Action>? plain = new();
    private List<Action>?[]? frame = new List<Action>?[SlotCount];
    private List<Action>?[]? lateFrame = new List<Action>?[SlotCount];
    private List<Action>?[]? physicsStep = new List<Action>?[SlotCount];

    public void Add(Action action) => plain?.Add(action);

    /// <summary>Removes the first occurrence.</summary>
    public void Remove(Action action) => plain?.Remove(action);

    /// <summary>Adds to the slot of the priority, limited to 0..9.</summary>
    public void Add(Action action, TickType type, int priority)
    {
        var slots = Slots(type);
        if (slots is null || action is null) return;
        int slot = Slot(priority);
        (slots[slot] ??= ListPool<Action>.Get()).Add(action);
    }

    /// <summary>Removes from the slot of the priority; an emptied slot gives its list back to the pool.</summary>
    public void Remove(Action action, TickType type, int priority)
    {
        var slots = Slots(type);
        if (slots is null) return;
        int slot = Slot(priority);
        var list = slots[slot];
        if (list is null) return;
        list.Remove(action);
        if (list.Count > 0) return;
        slots[slot] = null;
        ListPool<Action>.Release(list);
    }

    /// <summary>Callbacks in one slot of a phase; 0 for an empty slot.</summary>
    public int CountAt(TickType type, int priority) => Slots(type)?[Slot(priority)]?.Count ?? 0;

    protected override void Update()
    {
        var plain = this.plain;
        if (plain is not null)
            for (int i = 0; i < plain.Count; i++) Call(plain[i]);
        RunSlots(frame);
    }

    protected override void LateUpdate() => RunSlots(lateFrame);

    protected override void FixedUpdate() => RunSlots(physicsStep);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        plain?.Clear();
        Empty(frame);
        Empty(lateFrame);
        Empty(physicsStep);
        plain = null;
        frame = lateFrame = physicsStep = null;
    }

    private static void RunSlots(List<Action>?[]? slots)
    {
        if (slots is null) return;
        for (int s = 0; s < SlotCount; s++)
        {
            var list = slots[s];
            if (list is null) continue;
            // The count is read again each step, so an action added during the pass runs in it.
            for (int i = 0; i < list.Count; i++) Call(list[i]);
        }
    }

    private static void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { LogUtil.LogError("[TickMgr]Tick failed: " + e); }
    }

    private static void Empty(List<Action>?[]? slots)
    {
        if (slots is null) return;
        for (int s = 0; s < SlotCount; s++)
        {
            var list = slots[s];
            if (list is null) continue;
            slots[s] = null;
            ListPool<Action>.Release(list);
        }
    }

    private static int Slot(int priority) => Math.Clamp(priority, 0, SlotCount - 1);

    private List<Action>?[]? Slots(TickType type) => type switch
    {
        TickType.Frame => frame,
        TickType.LateFrame => lateFrame,
        TickType.PhysicsStep => physicsStep,
        _ => null,
    };
}
