using Engine.Core;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The uniform draw of a reward amount with a fixed number of decimals, shared by <see cref="DiamondRewardMgr"/>
/// and <see cref="GoldRewardMgr"/>.
/// </summary>
public static class RewardAmount
{
    /// <summary>Decimals beyond this would overflow the integer draw; larger precisions are clamped.</summary>
    public const int MaxPrecision = 6;

    /// <summary>
    /// A uniform amount from <paramref name="down"/> to <paramref name="up"/> (both included) in steps of
    /// 10^-precision. Limits are scaled in 32-bit floats and rounded half to even; the amount is the nearest
    /// 64-bit value of the drawn step, so it never carries more decimals than asked. Limits given the wrong way
    /// round are swapped.
    /// </summary>
    public static double Draw(float up, float down, int precision)
    {
        if (precision < 0 || precision > MaxPrecision)
        {
            LogUtil.LogError($"[RewardAmount]Precision {precision} is outside 0 to {MaxPrecision}; clamped.");
            precision = Math.Clamp(precision, 0, MaxPrecision);
        }
        if (float.IsNaN(up) || float.IsNaN(down)) return 0;
        float scale = MathF.Pow(10f, precision);
        float highScaled = scale * up;
        float lowScaled = scale * down;
        int high = ToInt(highScaled);
        int low = ToInt(lowScaled);
        if (low > high)
        {
            LogUtil.LogError($"[RewardAmount]Lower limit {down} is above upper limit {up}; swapped.");
            (low, high) = (high, low);
        }
        int n = EngineRandom.Range(low, high + 1);
        return n / Math.Pow(10, precision);
    }

    private static int ToInt(float value)
    {
        double r = Math.Round(value, MidpointRounding.ToEven);
        return r >= int.MaxValue - 1 ? int.MaxValue - 1 : r <= int.MinValue ? int.MinValue : (int)r;
    }
}
