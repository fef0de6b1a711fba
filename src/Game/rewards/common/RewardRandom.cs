using Engine.Core;

namespace ProjectApp;

/// <summary>The reward pop-ups' draws over the engine's random source.</summary>
public static class RewardRandom
{
    /// <summary>
    /// The integer weighted pick: a uniform draw in [0, sum); the first index whose running sum exceeds it. With
    /// no positive sum the last index; -1 for no weights. Negative weights count as 0.
    /// </summary>
    public static int WeightedPick(IReadOnlyList<int>? weights)
    {
        if (weights is null || weights.Count == 0) return -1;
        int sum = 0;
        for (int i = 0; i < weights.Count; i++) sum += Math.Max(0, weights[i]);
        if (sum <= 0) return weights.Count - 1;
        int draw = EngineRandom.Range(0, sum);
        int running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += Math.Max(0, weights[i]);
            if (running > draw) return i;
        }
        return weights.Count - 1;
    }

    /// <summary>A uniform index in [0, count); -1 for none.</summary>
    public static int Index(int count) => count <= 0 ? -1 : EngineRandom.Range(0, count);
}
