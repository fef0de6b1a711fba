namespace OrbitCore;

/// <summary>An event carrying a value.</summary>
public sealed class ValueEventArg<T> : EventArg
{
    public T value;

    public ValueEventArg(string name, T value) : base(name) => this.value = value;
}
