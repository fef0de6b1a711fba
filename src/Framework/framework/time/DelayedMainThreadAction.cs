namespace OrbitCore;

/// <summary>A main-thread action due at a scaled game time.</summary>
public struct DelayedMainThreadAction
{
    /// <summary>Scaled game time at which the action is due; NaN until the main thread has timed it.</summary>
    public float dueTime;
    /// <summary>The delay asked for, timed on the main thread when queued from another thread.</summary>
    public float delay;
    public Action action;
}
