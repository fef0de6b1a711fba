/*
 * Checks the ways a tween can end: by running out, by Kill with or without completion, by target
 * or id, by KillAll, and with its scene object. The tests count OnComplete and OnKill calls and
 * compare the value a Box is left with. They also cover what follows an end: the tween's object
 * returns to the pool on a later frame and may serve a new tween, so an old handle must lose its
 * hold on it.
 */
using TestSupport;
using Engine.Core;

namespace Tweening.Tests;

public class KillTests
{
    /// <summary>
    /// Columns are loop type, loop count and end value for a tween from 0 to 10. Yoyo with an even
    /// count ends back at the start, and Incremental adds 10 per loop, so three loops give 30.
    /// </summary>
    public static TheoryData<LoopType, int, float> CompleteCases => new()
    {
        { LoopType.Restart, 1, 10f },
        { LoopType.Restart, 3, 10f },
        { LoopType.Yoyo, 2, 0f },
        { LoopType.Yoyo, 3, 10f },
        { LoopType.Incremental, 3, 30f },
    };

    [Theory]
    [MemberData(nameof(CompleteCases))]
    public void KillWithComplete_EndsWhereTheLastLoopEnds_AndFiresOnCompleteOnce(LoopType type, int loops, float end)
    {
        using var h = new SteppedHost();
        var box = new Box();
        int completes = 0, kills = 0;
        var t = Tween.To(box.Get, box.Set, 10f, 1f).SetLoops(loops, type).SetDelay(0.5f)
            .OnComplete(() => completes++).OnKill(() => kills++);
        h.Frames(1); // still in the delay
        // The 0.5 s delay is only half over, so completion has to jump over the rest of it and all
        // loops. The second call must do nothing, or the counters below would read 2.
        t.Kill(complete: true);
        t.Kill(complete: true);
        Assert.Equal(end, box.Value);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
        h.Frames(8);
        Assert.Equal(end, box.Value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void KillWithoutComplete_LeavesTheValue_AndSkipsOnComplete()
    {
        using var h = new SteppedHost();
        var box = new Box();
        int completes = 0, kills = 0;
        var t = Tween.To(box.Get, box.Set, 10f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        h.Frames(2);
        t.Kill();
        h.Frames(4);
        // Two of the four frames ran, and the frames after the kill must not move the value on.
        Assert.Equal(5f, box.Value);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void NaturalEnd_FiresOnCompleteThenOnKill()
    {
        using var h = new SteppedHost();
        var box = new Box();
        var calls = new List<string>();
        Tween.To(box.Get, box.Set, 1f, 0.5f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        h.Frames(3);
        Assert.Equal(["complete", "kill"], calls);
    }

    [Fact]
    public void KillByTargetOrId_KillsOnlyThose_KillAllKillsEveryTopLevelTween()
    {
        using var h = new SteppedHost();
        var target = new object();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        Tween.To(a.Get, a.Set, 10f, 1f).SetTarget(target);
        Tween.To(b.Get, b.Set, 10f, 1f).SetId("hint");
        var other = Tween.To(c.Get, c.Set, 10f, 1f);
        Assert.Equal(3, TweenManager.ActiveCount);
        Assert.True(TweenManager.IsTweening(target));
        // Completing sets the box to its end value of 10, while the plain kill by id below leaves
        // its box at 0.
        Assert.Equal(1, TweenManager.Kill(target, complete: true));
        Assert.Equal(1, TweenManager.Kill("hint"));
        Assert.Equal(10f, a.Value);
        Assert.Equal(0f, b.Value);
        Assert.True(other.IsActive);
        h.Frames(1);
        Assert.Equal(2.5f, c.Value);

        var s = Sequence.Create().Append(Tween.To(a.Get, a.Set, 0f, 1f));
        Assert.Equal(2, TweenManager.ActiveCount); // the nested tween counts with its sequence
        // The two are the tween still running from above and the sequence.
        Assert.Equal(2, TweenManager.KillAll());
        Assert.False(s.IsActive);
        Assert.Equal(0, TweenManager.ActiveCount);
    }

    [Fact]
    public void KillAllWithComplete_RunsEachOnCompleteOnce_EvenWhenOneKillsAnother()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var b = new Box();
        int completes = 0;
        // Declared first so that the callback below can capture it; it is assigned before KillAll
        // runs that callback.
        Tween second = default;
        Tween.To(a.Get, a.Set, 1f, 1f).OnComplete(() => { completes++; second.Kill(); });
        second = Tween.To(b.Get, b.Set, 1f, 1f).OnComplete(() => completes++);
        TweenManager.KillAll(complete: true);
        // The first tween's callback kills the second without completing it, so KillAll must then
        // pass over the second: its callback stays silent and its box stays at 0.
        Assert.Equal(1, completes);
        Assert.Equal(1f, a.Value);
        Assert.Equal(0f, b.Value);
    }

    [Fact]
    public void TweenOfADestroyedSceneObject_DiesWithIt()
    {
        using var h = new SteppedHost();
        var o = new SceneObject("tile");
        var t = o.TweenLocalMoveX(100f, 1f);
        h.Frames(1);
        Assert.Equal(25f, o.LocalPosition.X);
        SceneObject.Destroy(o); // the object lives to the end of the next frame
        h.Frames(2);
        Assert.False(t.IsActive);
        // One more frame ran while the object still existed, taking it from 25 to 50. The frame
        // after that must not take it to 75.
        Assert.Equal(50f, o.LocalPosition.X);
    }

    [Fact]
    public void StaleHandle_DoesNotControlTheTweenThatReusedItsPooledObject()
    {
        using var h = new SteppedHost();
        var a = new Box();
        var b = new Box();
        int staleCompletes = 0;
        var stale = Tween.To(a.Get, a.Set, 10f, 1f);
        // Kept to prove below that the new tween really reuses the same object; without reuse the
        // stale calls would test nothing.
        var core = stale.Core;
        stale.Kill();
        h.Frames(1); // the dead tween goes back to the pool
        var fresh = Tween.To(b.Get, b.Set, 10f, 1f);
        Assert.Same(core, fresh.Core);

        stale.Kill(complete: true);
        stale.Pause();
        stale.OnComplete(() => staleCompletes++);
        stale.SetLoops(5);
        Assert.False(stale.IsActive);
        Assert.True(fresh.IsActive);
        Assert.True(fresh.IsPlaying);
        // Four frames finish the new tween's single loop. Had the stale SetLoops(5) got through,
        // it would still be active at the end, and a stale Pause would have held it at 0.
        h.Frames(4);
        Assert.Equal(10f, b.Value);
        Assert.Equal(0, staleCompletes);
        Assert.False(fresh.IsActive);
        Assert.False(default(Tween).IsActive);
        // An empty handle has no tween behind it, and killing it must not throw.
        default(Tween).Kill();
    }

    [Fact]
    public void ThousandTweens_ReuseThePool_AfterTheyEnd()
    {
        using var h = new SteppedHost();
        TweenManager.Init();
        var box = new Box();
        for (int i = 0; i < 1000; i++) Tween.To(box.Get, box.Set, 1f, 0.25f);
        // Read after the tweens were made, so the sum below holds whatever size the pool had or
        // grew to. Each tween lasts exactly one frame.
        int pooled = TweenManager.PooledTweenCount;
        h.Frames(1);
        Assert.Equal(0, TweenManager.ActiveCount);
        Assert.Equal(pooled + 1000, TweenManager.PooledTweenCount);
    }
}
