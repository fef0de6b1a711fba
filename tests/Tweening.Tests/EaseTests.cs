/*
 * Checks the easing curves as plain functions through EaseCurves.Evaluate, and once through a
 * running tween to show that the default ease reaches it.
 */
using TestSupport;

namespace Tweening.Tests;

public class EaseTests
{
    /// <summary>
    /// An Out curve mirrors its In curve, so a pair sums to 1 at t = 0.5, such as 0.25 and 0.75 for
    /// Quad. Back curves may leave the 0 to 1 range.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void KeyPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 5);

    /// <summary>
    /// Read from the enum, so a newly added ease is tested too.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZero_EndsAtOne_AndClampsOutsideTheLoop(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseCurves.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1.5f));
        // Catches a curve that reaches 1 only by a jump at the very end.
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 0.9999f), 1);
    }

    [Fact]
    public void Overshoot_ShapesTheBackEase_AndTheDefaultEaseComesFromInit()
    {
        // Without overshoot OutBack is a plain cubic: 1 - 0.5 * 0.5 * 0.5 = 0.875.
        Assert.Equal(0.875f, EaseCurves.Evaluate(Ease.OutBack, 0.5f, overshoot: 0f), 5);
        using var h = new SteppedHost();
        TweenManager.Init(defaultEase: Ease.InQuad);
        var box = new Box();
        Tween.To(box.Get, box.Set, 1f, 1f);
        // Two frames reach t = 0.5, where InQuad gives 0.25 and linear would give 0.5.
        h.Frames(2);
        Assert.Equal(0.25f, box.Value, 5);
    }
}
