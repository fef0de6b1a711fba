using UiKit;

namespace ProjectApp;

/// <summary>
/// A table from a component to one UI object attached to it. Attaching is switched off
/// (<see cref="IsAttachEnabled"/> is false), so the table stays empty; detaching disposes and removes the
/// attached object, and disposing the table disposes every attached object once and empties it.
/// </summary>
public sealed class UIAttachTable : IDisposable
{
    private readonly Dictionary<UiComponent, UiObject> attached = new();

    /// <summary>Whether <see cref="Attach"/> takes objects; it does not.</summary>
    public static bool IsAttachEnabled => false;

    public int Count => attached.Count;

    /// <summary>The object attached to the component, or null.</summary>
    public UiObject? Get(UiComponent owner) => attached.GetValueOrDefault(owner);

    /// <summary>Attaches the object to the component while attaching is enabled; false when it was not attached.</summary>
    public bool Attach(UiComponent owner, UiObject obj)
    {
        if (!IsAttachEnabled) return false;
        Detach(owner);
        attached[owner] = obj;
        return true;
    }

    /// <summary>Disposes and removes the object attached to the component, if any.</summary>
    public void Detach(UiComponent owner)
    {
        if (attached.Remove(owner, out var obj) && !obj.IsDisposed) obj.Dispose();
    }

    public void Dispose()
    {
        foreach (var obj in attached.Values.Distinct())
            if (!obj.IsDisposed) obj.Dispose();
        attached.Clear();
    }
}
