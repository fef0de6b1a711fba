using Engine;
using Engine.Core;

namespace OrbitCore;

/// <summary>
/// The common part of the timer components: a label, a clock, and the guard that keeps one failing callback
/// from stopping the rest of a pass.
/// </summary>
public abstract class BaseTimer : Component
{
    /// <summary>The name given to <see cref="SetTimer"/>, "_", and the clock's member name.</summary>
    public string timerName = "";

    public TimeSourceType TimeSource { get; private set; } = TimeSourceType.Null;

    public void SetTimer(string name, TimeSourceType source)
    {
        TimeSource = source;
        timerName = name + "_" + source;
    }

    /// <summary>The current value of this component's clock; 0 for no clock.</summary>
    public float GetCurrentTime()
    {
        if (!EngineHost.HasCurrent) return 0f;
        var clock = EngineHost.Current.Clock;
        return TimeSource switch
        {
            TimeSourceType.Time => clock.Time,
            TimeSourceType.UnscaledTime => clock.UnscaledTime,
            TimeSourceType.RealTime => clock.RealtimeSinceStartup,
            _ => 0f,
        };
    }

    /// <summary>Destroys the component.</summary>
    public void Destroy() => SceneObject.Destroy(this);

    /// <summary>Logs a failed callback; the pass goes on with the next one.</summary>
    protected void LogFailure(Exception e) => LogUtil.LogError("[" + GetType().Name + "]" + timerName + " callback failed: " + e);
}
