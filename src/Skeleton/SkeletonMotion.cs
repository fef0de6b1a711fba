namespace Skeleton;

/// <summary>The motion an animation plays on channels it does not key, chosen from its name.</summary>
public enum SkeletonMotion
{
    /// <summary>A gentle scale pulse over the loop (idle, static, loops and unknown names).</summary>
    Pulse,
    /// <summary>Grows from nothing with an overshoot and fades in (appear, enter, open, show).</summary>
    Appear,
    /// <summary>Shrinks away and fades out (disappear, close, hide, exit).</summary>
    Disappear,
    /// <summary>A swing and a pop (use, hit, attack, strike).</summary>
    Strike,
    /// <summary>A glow that flows through the figure (connect, flow, line).</summary>
    Flow,
}
