namespace Engine.Core;

/// <summary>Uniform random numbers from a seedable generator; the same seed gives the same sequence.</summary>
public sealed class RandomSource : IRandomSource
{
    // Floats are drawn as k / Steps with k in [0, Steps], so both ends of a float range occur.
    private const int Steps = 1 << 24;

    private readonly System.Random _random;

    public RandomSource() => _random = new System.Random();

    public RandomSource(int seed) => _random = new System.Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value => _random.Next(Steps + 1) / (float)Steps;
}
