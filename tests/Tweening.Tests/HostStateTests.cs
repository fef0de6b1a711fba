/*
 * Checks that tween state belongs to an engine host and not to the process, although TweenManager,
 * Tween and Sequence are reached through static calls. Those calls act on the current host:
 * creating a host makes it current, and so does stepping it. The tests therefore depend on the
 * order in which hosts are created, stepped and disposed.
 */
using TestSupport;

namespace Tweening.Tests;

/// <summary>Each engine host owns its tweens, pools and defaults; disposing it is the whole cleanup.</summary>
public class HostStateTests
{
    [Fact]
    public void A_host_made_after_another_starts_with_no_tweens_empty_pools_and_the_default_settings()
    {
        var box = new Box();
        using (var first = new SteppedHost())
        {
            TweenManager.Init(tweenCapacity: 8, sequenceCapacity: 2, defaultEase: Ease.InQuad, defaultOvershoot: 3f, defaultPeriod: 0.5f);
            Tween.To(box.Get, box.Set, 1f, 10f).SetLoops(-1);
            Sequence.Create().AppendInterval(5f);
            Assert.Equal(2, TweenManager.ActiveCount);
            // The pool was filled with 8 tweens and one is in use. The active count of 2 above is
            // that tween plus the sequence.
            Assert.Equal(7, TweenManager.PooledTweenCount);
        }

        using var second = new SteppedHost();
        Assert.Equal((0, 0, 0), (TweenManager.ActiveCount, TweenManager.PooledTweenCount, TweenManager.PooledSequenceCount));
        Assert.Equal((Ease.Linear, 1.70158f, 0f), (TweenManager.DefaultEase, TweenManager.DefaultOvershoot, TweenManager.DefaultPeriod));
        var other = new Box();
        Tween.To(other.Get, other.Set, 1f, 1f);
        second.Frames(2);
        Assert.Equal(0.5f, other.Value); // linear, not the first host's InQuad
        Assert.Equal(1, TweenManager.ActiveCount);
    }

    [Fact]
    public void Disposing_a_host_drops_its_tweens_without_callbacks_and_its_handles_control_nothing()
    {
        var box = new Box();
        var calls = new List<string>();
        var first = new SteppedHost();
        var t = Tween.To(box.Get, box.Set, 10f, 1f).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        // Half of the 1 s tween has run, so the box stands at 5 when the host goes away.
        first.Frames(2);
        first.Dispose();

        Assert.False(t.IsActive);
        Assert.Empty(calls);
        using var second = new SteppedHost();
        // The old handle is used while another host is current. Neither call may move the box or
        // add a tween to the new host.
        t.Restart();
        t.Kill(complete: true);
        second.Frames(8);
        Assert.Equal(5f, box.Value);
        Assert.Empty(calls);
        Assert.Equal(0, TweenManager.ActiveCount);
    }

    [Fact]
    public void Two_live_hosts_keep_their_own_tweens_and_a_sequence_refuses_a_tween_of_the_other_host()
    {
        var a = new Box();
        var b = new Box();
        using var first = new SteppedHost();
        Tween.To(a.Get, a.Set, 10f, 1f).SetId("shared");
        // Paused, so it never pulls the box back to 0 while the first host steps.
        var waiting = Tween.To(a.Get, a.Set, 0f, 1f).Pause();
        using var second = new SteppedHost();
        Assert.Equal(0, TweenManager.ActiveCount);
        Assert.False(TweenManager.IsTweening("shared"));
        Assert.Equal(0, TweenManager.Kill("shared"));
        Tween.To(b.Get, b.Set, 10f, 2f);

        first.Frames(2); // a step makes its host current: only the first host's tween moves
        Assert.Equal((5f, 0f), (a.Value, b.Value));
        second.Frames(2);
        // The second host's tween takes 2 s, so 0.5 s brings it to a quarter of 10.
        Assert.Equal((5f, 2.5f), (a.Value, b.Value));

        // The second host was stepped last, so the sequence belongs to it while the tween belongs
        // to the first. The append is refused and the duration stays 0.
        var s = Sequence.Create().Append(waiting);
        Assert.Contains(second.Errors, e => e.Contains("another engine host", StringComparison.Ordinal));
        Assert.Equal(0f, s.Duration);
        first.Frames(2);
        Assert.Equal(10f, a.Value);
    }
}
