/*
 * Checks the tweens that move, scale, rotate and fade a UiObject, alone, inside a sequence and
 * after the object is disposed. Each test starts a TweenHost, creates its tweens and then steps
 * quarter-second frames by hand, so the expected values are exact fractions.
 */
using System.Numerics;
using OrbitCore;
using TestSupport;
using Tweening;
using UiKit;

namespace Framework.Tests;

public class UiObjectTweenTests
{
    /// <summary>An engine on a manual clock stepping quarter-second frames, so positions add up exactly.</summary>
    private sealed class TweenHost : IDisposable
    {
        private readonly EngineTestHost _engine = new("ui-object-tweens");

        public TweenHost()
        {
            // Set before the engine starts, and well above 0.25, so that no test frame is
            // shortened by the limit.
            _engine.Host.Clock.MaximumDeltaTime = 10f;
            _engine.Start();
        }

        public void Frames(int n) => _engine.Frames(n, 0.25f);

        public float[] Sample(int n, Func<float> read)
        {
            var values = new float[n];
            for (int i = 0; i < n; i++)
            {
                Frames(1);
                values[i] = read();
            }
            return values;
        }

        public void Dispose() => _engine.Dispose();
    }

    [Fact]
    public void UiObjectTweens_MoveScaleRotateAndFade()
    {
        using var h = new TweenHost();
        var o = new UiObject();
        o.MoveTween(new Vector2(100, 40), 1f);
        // Two yoyo loops go from 1 to 0 and back, so ScaleX is 0.5 after two frames and 1 again
        // after eight.
        o.ScaleXTween(0f, 1f).SetLoops(2, LoopType.Yoyo);
        o.RotateTween(360f, 1f);
        o.FadeTween(0f, 1f);
        h.Frames(2);
        Assert.Equal(new Vector2(50, 20), o.Position);
        Assert.Equal(0.5f, o.ScaleX);
        Assert.Equal(1f, o.ScaleY);
        Assert.Equal(180f, o.Rotation);
        Assert.Equal(0.5f, o.Alpha);
        h.Frames(6);
        Assert.Equal(1f, o.ScaleX);
        Assert.Equal(0f, o.Alpha);
    }

    [Fact]
    public void UiObjectTweens_NestInSequences()
    {
        using var h = new TweenHost();
        var o = new UiObject();
        Sequence.Create().Append(o.ScaleXTween(0f, 0.5f)).Append(o.ScaleXTween(1f, 0.5f));
        // The second tween must start from the 0 the first one reached, not from the 1 ScaleX had
        // when it was created.
        Assert.Equal([0.5f, 0f, 0.5f, 1f], h.Sample(4, () => o.ScaleX));
    }

    [Fact]
    public void TweenOfADisposedUiObject_Dies()
    {
        using var h = new TweenHost();
        var o = new UiObject();
        var t = o.MoveXTween(100f, 1f);
        h.Frames(1);
        o.Dispose();
        h.Frames(1);
        Assert.False(t.IsActive);
    }
}
