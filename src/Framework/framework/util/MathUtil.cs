using System.Numerics;

namespace OrbitCore;

/// <summary>Constants, clamps, random numbers and weighted picks of the framework.</summary>
public static class MathUtil
{
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 One = new(1, 1, 1);
    public const float Pi = 3.1415927f;
    public const float OneOverPi = 0.31830987f;
    public const float Cos15 = 0.9659258f;
    public const float Cos35 = 0.81915206f;
    public const float Cos45 = 0.70710677f;
    public const float Sin15 = 0.25881907f;
    /// <summary>Half as stored: just below 0.5.</summary>
    public const float Half = 0.49999997f;
    public const float Cos30 = 0.8660254f;
    public const float Cos20 = 0.9396926f;
    public const float Epsilon = 0.001f;

    /// <summary>The random generator of every draw; tests may seed their own.</summary>
    public static Random Random { get; set; } = new();

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>An integer in [min, max], both ends included.</summary>
    public static int RandomRangeInclusive(int min, int max) => max < min ? min : (int)Random.NextInt64(min, (long)max + 1);

    /// <summary>True when a uniform value in [0, 1] is above 0.5.</summary>
    public static bool RandomBool() => RandomUnit() > 0.5f;

    /// <summary>-1 for no items, 0 for one, otherwise an index in [0, count).</summary>
    public static int RandomIndex(int count) => count <= 0 ? -1 : count == 1 ? 0 : Random.Next(count);

    /// <summary>The float draw: a uniform value in [0, sum], both ends included; a draw of exactly sum picks the last index.</summary>
    public static int WeightedPick(IReadOnlyList<int> weights)
    {
        if (weights is null || weights.Count == 0) return -1;
        float sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += weights[i];
        return PickByDraw(weights, RandomUnit() * sum);
    }

    /// <summary>The integer draw: an integer in [0, sum), so a zero weight is never picked unless all are 0.</summary>
    public static int WeightedPick(int[] weights)
    {
        if (weights is null || weights.Length == 0) return -1;
        int sum = 0;
        for (int i = 0; i < weights.Length; i++) sum += weights[i];
        return PickByDraw(weights, sum > 0 ? Random.Next(sum) : 0);
    }

    internal static int PickByDraw(IReadOnlyList<int> weights, float draw)
    {
        float sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += weights[i];
        if (weights.Count == 0) return -1;
        if (draw >= sum) return weights.Count - 1;
        float running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (running > draw) return i;
        }
        return -1;
    }

    internal static int PickByDraw(int[] weights, int draw)
    {
        if (weights.Length == 0) return -1;
        int sum = 0;
        for (int i = 0; i < weights.Length; i++) sum += weights[i];
        if (draw >= sum) return weights.Length - 1;
        int running = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            if (running > draw) return i;
        }
        return -1;
    }

    /// <summary>A uniformly chosen member of the enumeration.</summary>
    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Random.Next(values.Length)];
    }

    // Uniform in [0, 1], both ends included.
    private static float RandomUnit() => (float)(Random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));
}
