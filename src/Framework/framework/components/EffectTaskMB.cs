using Engine.Core;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Hands its object to <see cref="taskFunc"/> after <see cref="duration"/> seconds (at once when 0), for example
/// to recycle an effect that has played. Disabling stops and zeroes the timer; enabling does not restart it.
/// </summary>
public sealed class EffectTaskMB : Component
{
    public float duration = 2f;
    public bool isFollowObj = true;
    public ObjectCallback? taskFunc;

    private bool running;
    private float elapsed;

    public bool IsRunning => running;
    public float Elapsed => elapsed;

    protected override void Start() => StartTask();

    /// <summary>Runs the start step again; the elapsed time is kept (call <see cref="Reset"/> first to time anew).</summary>
    public void Restart() => StartTask();

    /// <summary>Stops the timer and zeroes it.</summary>
    public void Reset()
    {
        running = false;
        elapsed = 0f;
    }

    private void StartTask()
    {
        if (duration == 0f) taskFunc?.Invoke(SceneObject);
        else running = true;
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.DeltaTime;
        if (elapsed < duration) return;
        running = false;
        taskFunc?.Invoke(SceneObject);
    }

    protected override void OnDisable() => Reset();
}
