namespace Engine.Core;

/// <summary>
/// Components that take one callback, in the order they were enabled. Removal during iteration leaves a hole
/// that <see cref="Compact"/> closes after the pass; iteration by index never skips or repeats an entry.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> _items = new();
    private int _holes;

    public int Count => _items.Count;
    public Component? this[int index] => _items[index];

    public void Add(Component c) => _items.Add(c);

    public void Remove(Component c)
    {
        int i = _items.IndexOf(c);
        if (i < 0) return;
        _items[i] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        _items.RemoveAll(static c => c is null);
        _holes = 0;
    }
}
