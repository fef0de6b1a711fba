namespace OrbitCore;

/// <summary>Broadcasts value changes by text key; one <see cref="change"/> record is reused for every message.</summary>
public sealed class ValueDispatcher<T> : Dispatcher<ValueDispatcher<T>, string, ValueChange<T>?>
{
    public readonly ValueChange<T> change = new();

    /// <summary>Fills the shared record and sends it; listeners copy what they need.</summary>
    public void DispatchChange(string key, T oldValue, T newValue)
    {
        change.oldValue = oldValue;
        change.newValue = newValue;
        Dispatch(key, change);
    }
}
