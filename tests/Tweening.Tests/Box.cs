namespace Tweening.Tests;

/// <summary>A float behind a getter and setter.</summary>
public sealed class Box
{
    public float Value;
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
