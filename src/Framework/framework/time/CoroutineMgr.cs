using System.Collections;
using Engine.Routines;

namespace OrbitCore;

/// <summary>Runs frame-stepped tasks on its own scene object, and offers ready-made waits.</summary>
public sealed class CoroutineMgr : BaseMonoMgr<CoroutineMgr>
{
    private readonly Dictionary<IEnumerator, Routine> byBody = new(ReferenceEqualityComparer.Instance);

    public int RunningCount => byBody.Count;

    /// <summary>Starts the task; null (logged) when the manager cannot run tasks now.</summary>
    public new Routine? StartRoutine(IEnumerator routine)
    {
        if (routine is null) return null;
        if (!IsActiveAndEnabled)
        {
            LogUtil.LogError("[CoroutineMgr]StartRoutine: the manager is not active; the task does not run.");
            return null;
        }
        var handle = base.StartRoutine(routine);
        if (handle.IsDone) return handle;
        byBody[routine] = handle;
        handle.Finished += r => { if (byBody.TryGetValue(routine, out var h) && h == r) byBody.Remove(routine); };
        return handle;
    }

    public new void StopRoutine(Routine? handle) => base.StopRoutine(handle);

    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is not null && byBody.TryGetValue(routine, out var handle)) base.StopRoutine(handle);
    }

    public void StopAllRoutine()
    {
        StopAllRoutines();
        byBody.Clear();
    }

    /// <summary>Calls the action after <paramref name="frames"/> frames; at once for 0 or less.</summary>
    public void WaitForFrames(int frames, Action action)
    {
        if (frames <= 0)
        {
            action();
            return;
        }
        StartRoutine(FramesRoutine(frames, action));
    }

    /// <summary>A task, not yet started, that waits until the condition holds (tested once a frame) and then calls the action.</summary>
    public IEnumerator StartJobUntil(Func<bool> condition, Action? action)
    {
        yield return new WaitUntil(condition);
        action?.Invoke();
    }

    public IEnumerator StartJobUntil(Func<bool> condition, Action<object?>? action, object? arg)
    {
        yield return new WaitUntil(condition);
        action?.Invoke(arg);
    }

    /// <summary>A task, not yet started, that waits while the condition holds and then calls the action.</summary>
    public IEnumerator StartJobWhile(Func<bool> condition, Action? action)
    {
        yield return new WaitWhile(condition);
        action?.Invoke();
    }

    public IEnumerator StartJobWhile(Func<bool> condition, Action<object?>? action, object? arg)
    {
        yield return new WaitWhile(condition);
        action?.Invoke(arg);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllRoutine();
    }

    private static IEnumerator FramesRoutine(int frames, Action action)
    {
        for (int i = 0; i < frames; i++) yield return null;
        action();
    }
}
