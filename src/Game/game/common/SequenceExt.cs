using Tweening;
using UiKit;

namespace ProjectApp;

/// <summary>Puts toolkit tweens and transitions into tween sequences: paused now, started by a sequence callback.</summary>
public static class SequenceExt
{
    /// <summary>The tween runs when the sequence reaches this point; the sequence waits for all its repeats.</summary>
    public static Sequence Append(this Sequence sequence, UiTweener tween)
    {
        tween.SetPaused(true);
        sequence.AppendCallback(() => tween.SetPaused(false));
        sequence.AppendInterval(GetTotalDuration(tween));
        return sequence;
    }

    /// <summary>The transition plays when the sequence reaches this point; the sequence waits for its whole length.</summary>
    public static Sequence Append(this Sequence sequence, UiTransition transition)
    {
        transition.SetPaused(true);
        sequence.AppendCallback(() =>
        {
            transition.SetPaused(false);
            transition.Play();
        });
        sequence.AppendInterval(transition.TotalDuration);
        return sequence;
    }

    /// <summary>The tween starts when the sequence reaches this point and runs alongside what follows.</summary>
    public static Sequence Join(this Sequence sequence, UiTweener tween)
    {
        tween.SetPaused(true);
        sequence.AppendCallback(() => tween.SetPaused(false));
        return sequence;
    }

    /// <summary>The transition plays when the sequence reaches this point, alongside what follows.</summary>
    public static Sequence JoinTransition(this Sequence sequence, UiTransition transition)
    {
        transition.SetPaused(true);
        sequence.AppendCallback(() =>
        {
            transition.SetPaused(false);
            transition.Play();
        });
        return sequence;
    }

    /// <summary>Duration times (repeat count + 1).</summary>
    public static float GetTotalDuration(UiTweener tween) => tween.Duration * (tween.Repeat + 1);
}
