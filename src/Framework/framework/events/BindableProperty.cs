namespace OrbitCore;

/// <summary>A value that reports each change with its old and new value; an equal value changes nothing.</summary>
public sealed class BindableProperty<T>
{
    public ValueChangedHandler<T>? onValueChanged;

    private T value;

    public BindableProperty(T initial = default!) => value = initial;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            var old = this.value;
            this.value = value;
            NotifyValueChanged(old, value);
        }
    }

    /// <summary>Stores the value without comparing or notifying.</summary>
    public void SetValueSilently(T newValue) => value = newValue;

    public void NotifyValueChanged(T oldValue, T newValue) => onValueChanged?.Invoke(oldValue, newValue);

    public override string ToString() => value?.ToString() ?? "null";
}
