using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Tweening.Bench;

/// <summary>A headless host on a manual clock with <c>count</c> endless tweens running: half move scene objects, half drive floats.</summary>
internal sealed class BenchHost : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly ManualTimeSource Time = new();
    public readonly EngineHost Host;
    public readonly SceneObject[] Objects;
    private readonly float[] _values;

    public BenchHost(int count)
    {
        EngineLog.Console = null;
        Host = new EngineHost(new EngineOptions { TimeSource = Time, Renderer = new RecordingRenderer() });
        Host.Scenes.Register("Bench", _ => { });
        Host.Start("Bench");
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
                int k = i;
                Tween.To(() => _values[k], v => _values[k] = v, 1f, 0.25f + i % 5 * 0.1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Restart);
            }
        }
        Host.StepFrames(2, Dt);
    }

    public void Dispose() => Host.Dispose();
}
