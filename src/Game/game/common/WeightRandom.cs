namespace ProjectApp;

/// <summary>
/// A weighted pick over integer weights laid out as consecutive integer ranges: weight i owns the draws from
/// the sum before it + 1 to the sum before it + the weight. Negative weights count as 0.
/// </summary>
public static class WeightRandom
{
    /// <summary>The ranges of the weights, in order; a zero weight gets an empty range.</summary>
    public static WeightRange[] Ranges(IReadOnlyList<int> weights)
    {
        var ranges = new WeightRange[weights.Count];
        int sum = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            int w = Math.Max(0, weights[i]);
            ranges[i] = new WeightRange(sum + 1, sum + w);
            sum += w;
        }
        return ranges;
    }

    /// <summary>The index whose range holds a uniform draw from 1 to the total; -1 when no weight is positive.</summary>
    public static int Pick(IReadOnlyList<int> weights)
    {
        var ranges = Ranges(weights);
        int total = ranges.Length == 0 ? 0 : ranges[^1].Max;
        if (total <= 0) return -1;
        int draw = BoardRandom.RangeInclusive(1, total);
        for (int i = 0; i < ranges.Length; i++)
            if (ranges[i].Contains(draw)) return i;
        return -1;
    }
}
