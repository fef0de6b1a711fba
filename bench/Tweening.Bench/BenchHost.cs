/*
 * Prepares the load for the tween benchmarks: it starts the engine, then the tween manager, gives
 * each new object index one endless tween, and steps two frames before a benchmark takes over. The
 * caller must dispose it to end the engine.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Timing;
using TestSupport;

namespace Tweening.Bench;

/// <summary>A headless host on a manual clock with <c>count</c> endless tweens running: half move scene objects, half drive floats.</summary>
internal sealed class BenchHost : IDisposable
{
    public const float Dt = 1f / 60f;
    private readonly EngineTestHost _engine = new("tweening-bench", captureLog: false);
    public readonly SceneObject[] Objects;
    private readonly float[] _values;

    public BenchHost(int count)
    {
        _engine.Start("Bench");
        TweenManager.Init();
        Objects = new SceneObject[count];
        _values = new float[count];
        for (int i = 0; i < count; i++)
        {
            Objects[i] = new SceneObject("tile" + i);
            if ((i & 1) == 0)
            {
                Objects[i].TweenLocalMove(new Vector3(i, 182, 0), 0.3f + i % 7 * 0.1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                // The lambdas need their own copy: i is one variable for the whole loop, so
                // capturing it would leave them indexing _values[count], past the end.
                int k = i;
                Tween.To(() => _values[k], v => _values[k] = v, 1f, 0.25f + i % 5 * 0.1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Restart);
            }
        }
        Host.StepFrames(2, Dt);
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;

    public void Dispose() => _engine.Dispose();
}
