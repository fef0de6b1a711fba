using BenchmarkDotNet.Attributes;
using Engine.Core;
using TestSupport;

namespace UiKit.Bench;

/// <summary>The stage's per-frame animation pass with endless toolkit tweens running on 300 objects, and a whole headless frame around it.</summary>
[MemoryDiagnoser]
public class AnimationFrameBench : HostBench
{
    private UiStage _stage = null!;

    [Params(0, 300)]
    public int Tweens;

    [GlobalSetup]
    public void Setup()
    {
        OpenHost("uikit-anim-bench");
        _stage = new UiStage(Host);
        for (int i = 0; i < 300; i++)
        {
            var dot = new UiGraph { Name = "dot" + i };
            dot.DrawEllipse(40, 40, new Color(0xF7, 0xC9, 0x48));
            dot.SetXY(i % 20 * 50, i / 20 * 120);
            _stage.Root.AddChild(dot);
            if (i >= Tweens) continue;
            if ((i & 1) == 0) dot.TweenMoveY(dot.Y + 60, 0.3f + i % 7 * 0.1f).SetRepeat(-1, yoyo: true).SetEase(UiEaseType.BackOut);
            else dot.TweenFade(0.2f, 0.25f + i % 5 * 0.1f).SetRepeat(-1, yoyo: true);
        }
        Host.StepFrames(2);
    }

    /// <summary>The stage's update: input and every running toolkit tween, as its driver runs it each frame.</summary>
    [Benchmark]
    public void StageUpdate() => _stage.Update();

    /// <summary>A whole frame of the host: the stage's update and its drawing through the recording renderer.</summary>
    [Benchmark]
    public void HostFrame() => Host.StepFrames(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
        CloseHost();
    }
}
