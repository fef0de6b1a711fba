using Engine.Core;

namespace ProjectApp;

/// <summary>The board's draws: the framework's pick rules over the engine's random source.</summary>
internal static class BoardRandom
{
    /// <summary>
    /// Index picked by weight: a float draw in [0, sum] with both ends possible; a draw not below the sum gives
    /// the last index, else the first index whose running sum exceeds the draw; -1 for no weights.
    /// </summary>
    public static int WeightedPick(List<int> weights)
    {
        if (weights.Count == 0) return -1;
        float sum = 0f;
        for (int i = 0; i < weights.Count; i++) sum += weights[i];
        float draw = EngineRandom.Range(0f, sum);
        if (draw >= sum) return weights.Count - 1;
        float running = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (running > draw) return i;
        }
        return weights.Count - 1;
    }

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static int RangeInclusive(int min, int max) => EngineRandom.Range(min, max + 1);

    /// <summary>A uniform float in [0, 1] above 0.5.</summary>
    public static bool RandomBool() => EngineRandom.Range(0f, 1f) > 0.5f;
}
