using Engine.Core;

namespace Game.Tests;

/// <summary>A random source that records every integer range asked for and answers its low or high end.</summary>
public sealed class RangeProbe : IRandomSource
{
    public readonly List<(int Min, int Max)> Ranges = new();
    public bool High;

    public int Range(int min, int max)
    {
        Ranges.Add((min, max));
        return High ? Math.Max(min, max - 1) : min;
    }

    public float Range(float min, float max) => High ? max : min;

    public float Value => High ? 1f : 0f;
}
