/*
 * Keeps a list of target and type pairs for one owner and turns a target's change into a single
 * move and a single resize of that owner. Add also registers the owner with the target through
 * AddRelationDependent, and the removing methods undo that, so list and registration must change
 * together. OnTargetChanged receives the target's deltas, not its new bounds, and adds the
 * resulting shifts to the owner's current position and size.
 */
namespace UiKit;

/// <summary>
/// The relations of one object: when a target moves or resizes, the owner moves (or resizes) so that the
/// related edges keep their distance. A target that is the owner's parent only counts its size (the owner
/// lives in its coordinates).
/// </summary>
public sealed class UiRelations
{
    /// <summary>
    /// Order matters: on each axis OnTargetChanged takes its shift from the first matching entry.
    /// </summary>
    private readonly List<(UiObject Target, UiRelationType Type)> _items = new();

    internal UiRelations(UiObject owner) => Owner = owner;

    public UiObject Owner { get; }
    public int Count => _items.Count;

    public void Add(UiObject target, UiRelationType type)
    {
        // A relation to itself would make the owner's own change move it again, so it is ignored,
        // as is an exact duplicate.
        if (target == Owner) return;
        foreach (var i in _items)
            if (i.Target == target && i.Type == type) return;
        _items.Add((target, type));
        target.AddRelationDependent(Owner);
    }

    public void Remove(UiObject target, UiRelationType type)
    {
        _items.Remove((target, type));
        // Other types may still tie the owner to this target, so it stays registered until the
        // last of them is gone.
        if (!Contains(target)) target.RemoveRelationDependent(Owner);
    }

    public bool Contains(UiObject target)
    {
        foreach (var i in _items)
            if (i.Target == target) return true;
        return false;
    }

    /// <summary>Removes every relation to <paramref name="target"/>.</summary>
    public void ClearFor(UiObject target)
    {
        _items.RemoveAll(i => i.Target == target);
        target.RemoveRelationDependent(Owner);
    }

    public void ClearAll()
    {
        // Unregisters before clearing, because the list holds the targets to be told.
        foreach (var i in _items) i.Target.RemoveRelationDependent(Owner);
        _items.Clear();
    }

    internal void OnTargetChanged(UiObject target, float dx, float dy, float dw, float dh)
    {
        if (target == Owner.Parent) { dx = 0; dy = 0; }
        float mx = 0, my = 0, rw = 0, rh = 0;
        bool movedX = false, movedY = false;
        // With dx = 10 and dw = 20, a target's left edge moves by 10, its centre by 10 + 20 / 2 =
        // 20 and its right edge by 30. The owner's own edge in the type makes no difference here:
        // LeftRight and RightRight both shift the whole owner by 30. The movedX and movedY flags
        // stop a second relation on the same axis from adding its shift.
        for (int k = 0; k < _items.Count; k++)
        {
            var (t, type) = _items[k];
            if (t != target) continue;
            switch (type)
            {
                case UiRelationType.LeftLeft: case UiRelationType.RightLeft:
                    if (!movedX) { mx = dx; movedX = true; }
                    break;
                case UiRelationType.LeftCenter: case UiRelationType.CenterCenter: case UiRelationType.RightCenter:
                    if (!movedX) { mx = dx + dw / 2f; movedX = true; }
                    break;
                case UiRelationType.LeftRight: case UiRelationType.RightRight:
                    if (!movedX) { mx = dx + dw; movedX = true; }
                    break;
                case UiRelationType.TopTop: case UiRelationType.BottomTop:
                    if (!movedY) { my = dy; movedY = true; }
                    break;
                case UiRelationType.TopMiddle: case UiRelationType.MiddleMiddle: case UiRelationType.BottomMiddle:
                    if (!movedY) { my = dy + dh / 2f; movedY = true; }
                    break;
                case UiRelationType.TopBottom: case UiRelationType.BottomBottom:
                    if (!movedY) { my = dy + dh; movedY = true; }
                    break;
                case UiRelationType.Width: rw = dw; break;
                case UiRelationType.Height: rh = dh; break;
                case UiRelationType.Size: rw = dw; rh = dh; break;
            }
        }
        if (mx != 0 || my != 0) Owner.SetXY(Owner.X + mx, Owner.Y + my);
        if (rw != 0 || rh != 0) Owner.SetSize(Owner.Width + rw, Owner.Height + rh);
    }

    /// <summary>Parses "center-center", "bottom-top", "width", ... (case-insensitive).</summary>
    public static bool TryParse(string? text, out UiRelationType type)
    {
        // On failure the result is the first enum value, LeftLeft, so callers must check the
        // return value.
        type = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Dropping the hyphens turns "center-center" into "centercenter", which matches
        // CenterCenter when case is ignored.
        return Enum.TryParse(text.Replace("-", "", StringComparison.Ordinal), true, out type);
    }
}
