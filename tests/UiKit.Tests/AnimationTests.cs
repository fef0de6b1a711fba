/*
 * Runs transitions and single-object tweeners on the clock of a UiFixture and checks positions,
 * hooks and completion. Two tests share the transition built by Transition(); the others start
 * tweeners directly on UI objects. Most steps are 1/60 s, which is not exact in binary, so values
 * in mid-motion are checked by range and end values only some frames after the end is due.
 */
using System.Numerics;
using Engine.Core;

namespace UiKit.Tests;

public sealed class AnimationTests
{
    /// <summary>
    /// Builds a linear move of X from 0 to 100 in 1 s, so X reads as the percentage of time passed.
    /// Items find their target by name, so the child has to be called "box".
    /// </summary>
    private static (UiComponent comp, UiObject box, UiTransition t) Transition()
    {
        var comp = new UiComponent { Name = "comp" };
        var box = new UiObject { Name = "box" };
        comp.AddChild(box);
        var t = new UiTransition(comp, "t0");
        t.AddItem(new UiTransitionItem { Time = 0, TargetName = "box", Action = UiTransitionAction.XY, Duration = 1, Ease = UiEaseType.Linear, Start = new Vector4(0, 0, 0, 0), End = new Vector4(100, 0, 0, 0) });
        // With no duration given this acts as a key: alpha stays 1 until 0.5 s and then jumps to
        // 0.5.
        t.AddItem(new UiTransitionItem { Time = 0.5f, TargetName = "box", Action = UiTransitionAction.Alpha, Start = new Vector4(0.5f, 0, 0, 0), Label = "half" });
        t.AddLabel("end", 1f);
        comp.AddTransition(t);
        return (comp, box, t);
    }

    [Fact]
    public void Transition_keys_labels_and_hooks_follow_the_clock()
    {
        using var f = new UiFixture();
        var (comp, box, t) = Transition();
        Assert.Equal(1f, t.TotalDuration);
        Assert.Equal(0.5f, t.GetLabelTime("half"));
        // An unknown label gives NaN rather than 0, which would be a valid time.
        Assert.True(float.IsNaN(t.GetLabelTime("missing")));
        var events = new List<string>();
        t.SetHook("half", () => events.Add("half@" + box.X.ToString("0")));
        t.SetHook("end", () => events.Add("end"));
        t.Play(() => events.Add("done"));
        Assert.Equal(0f, box.X);
        f.Frames(15, 1f / 60f);
        Assert.InRange(box.X, 24f, 26f);
        Assert.Equal(1f, box.Alpha);
        // 31 frames in all are about 0.517 s, just past the key at 0.5 s.
        f.Frames(16, 1f / 60f);
        Assert.Equal(0.5f, box.Alpha);
        f.Frames(40, 1f / 60f);
        Assert.Equal(100f, box.X);
        Assert.False(t.Playing);
        // The hook sees X at 50, its place at 0.5 s; one frame later it would round to 52. The
        // hook at the end runs before the completion callback.
        Assert.Equal(new[] { "half@50", "end", "done" }, events);
        Assert.Same(t, comp.GetTransition("t0"));
    }

    [Fact]
    public void Looping_transition_runs_hooks_each_pass_until_stopped_with_completion()
    {
        using var f = new UiFixture();
        var (_, box, t) = Transition();
        int halves = 0, done = 0;
        t.SetHook("half", () => halves++);
        t.Play(-1, 0f, () => done++);
        // About 3.17 s, so the half mark is passed at 0.5, 1.5 and 2.5 s.
        f.Frames(190, 1f / 60f);
        Assert.True(t.Playing);
        Assert.Equal(3, halves);
        t.Stop(setToComplete: true, processCallback: true);
        Assert.Equal(100f, box.X);
        Assert.Equal(1, done);
        // Two passes after a 0.5 s delay: 45 frames are 0.75 s, which leaves 0.25 s of motion and
        // X near 25.
        t.Play(2, 0.5f, () => done++);
        f.Frames(45, 1f / 60f);
        Assert.InRange(box.X, 24f, 26f);
        f.Frames(150, 1f / 60f);
        Assert.Equal(2, done);
        // Three from the endless run plus two from this one; the forced stop added none.
        Assert.Equal(5, halves);
    }

    [Fact]
    public void Tweener_on_unscaled_time_reaches_scale_one_while_the_game_is_paused()
    {
        using var f = new UiFixture();
        var view = new UiObject();
        view.SetScale(0.65f, 0.65f);
        bool completed = false;
        f.Host.Clock.TimeScale = 0f;
        var tw = view.TweenScale(Vector2.One, 0.3f).SetEase(UiEaseType.BackOut).SetIgnoreEngineTimeScale(true).OnComplete(() => completed = true);
        // This tweener keeps the default time source and serves as the contrast: it must not move
        // while the scale is 0.
        var scaled = new UiObject();
        scaled.TweenScale(new Vector2(2, 2), 0.3f);
        f.Frames(10, 1f / 60f);
        Assert.True(view.ScaleX > 1f, "back-out overshoots before settling");
        f.Frames(20, 1f / 60f);
        Assert.Equal(Vector2.One, view.Scale);
        Assert.True(completed);
        Assert.True(tw.Completed);
        Assert.Equal(1f, scaled.ScaleX);
    }

    [Fact]
    public void Killed_tweener_stops_without_completing_unless_asked()
    {
        using var f = new UiFixture();
        var view = new UiObject();
        int completions = 0;
        var tw = view.TweenMoveX(100, 1f).SetEase(UiEaseType.Linear).OnComplete(() => completions++);
        f.Frames(30, 1f / 60f);
        // Without the complete argument the value stays where it was, and neither the flag nor the
        // callback is set off.
        tw.Kill();
        float x = view.X;
        f.Frames(60, 1f / 60f);
        Assert.Equal(x, view.X);
        Assert.False(tw.Completed);
        Assert.Equal(0, completions);
        var tw2 = view.TweenMoveX(300, 1f).OnComplete(() => completions++);
        // No frame has run yet, so the jump to 300 and the single completion come from Kill
        // itself.
        tw2.Kill(complete: true);
        Assert.Equal(300f, view.X);
        Assert.True(tw2.Completed);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Repeated_yoyo_tweener_ends_back_at_its_start_and_disposing_the_target_kills_it()
    {
        using var f = new UiFixture();
        var o = new UiObject();
        // One repeat means two passes, out and back, 0.2 s or 12 frames in all.
        var tw = o.TweenMoveX(10, 0.1f).SetRepeat(1, yoyo: true).SetEase(UiEaseType.Linear);
        f.Frames(20, 1f / 60f);
        Assert.True(tw.Completed);
        Assert.Equal(0f, o.X);
        var bar = new UiProgressBar();
        bar.SetupProgressBar(0, 10, 0);
        var tv = bar.TweenValue(10, 0.5f);
        // Disposed before a frame is stepped, so the value tween must end without counting as
        // completed.
        bar.Dispose();
        f.Frames(60);
        Assert.False(tv.Completed);
        Assert.Equal(Color.White, new UiGraph().Color);
    }
}
