namespace Engine.Core;

/// <summary>A source of uniform random numbers; <see cref="EngineRandom"/> draws from the current host's one.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    int Range(int min, int max);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>], both ends possible.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends possible.</summary>
    float Value { get; }
}
