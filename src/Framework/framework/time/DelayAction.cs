namespace OrbitCore;

/// <summary>A delay in seconds and the action to run after it.</summary>
public sealed class DelayAction
{
    public float waitTime;
    public Action? action;

    public DelayAction() { }

    public DelayAction(float waitTime, Action? action)
    {
        this.waitTime = waitTime;
        this.action = action;
    }
}
