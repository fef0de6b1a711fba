using Engine.Core;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Keeps a stack of states; the top one is current and gets the per-frame calls. Push suspends the current state
/// (leave with Push) and pop resumes the new top (enter with Pop). Invalid calls throw before changing anything.
/// </summary>
public class StackMachineComponent<T> : Component where T : BaseStackStateComponent
{
    public const string NullStateMessage = "压入堆栈的状态不能是空状态";
    public const string PopCountMessage = "要弹出的个数超出总个数";

    protected readonly List<T> states = new(4);

    public StateSwitchCallback? BetweenSwitchState { get; set; }

    /// <summary>Seconds since the last push (scaled clock); a pop does not reset it.</summary>
    public double CurrentStateTime { get; private set; }

    public T? CurrentState => states.Count > 0 ? states[^1] : null;

    public T? UnderState => states.Count > 1 ? states[^2] : null;

    public int StateNum => states.Count;

    /// <summary>The state at <paramref name="index"/> (0 is the bottom), or null past the top; a negative index throws.</summary>
    public T? GetState(int index) => index < states.Count ? states[index] : null;

    public void Push(T state, object? param)
    {
        if (state is null) throw new InvalidOperationException(NullStateMessage);
        var old = CurrentState;
        old?.OnLeave((IComponentState)state, (object)StackOperation.Push, param);
        BetweenSwitchState?.Invoke(old, state, StackOperation.Push, param);
        CurrentStateTime = 0;
        states.Add(state);
        state.OnRegister(this);
        CurrentState!.OnEnter((IComponentState?)old, (object)StackOperation.Push, param);
    }

    public void Pop(int count, object? param)
    {
        if (count > StateNum) throw new InvalidOperationException(PopCountMessage);
        var next = count < StateNum ? states[StateNum - 1 - count] : null;
        T? last = null;
        for (int i = 0; i < count; i++)
        {
            last = states[^1];
            last.OnLeave((IComponentState?)next, (object)StackOperation.Pop, param);
            last.OnRemove(this);
            states.RemoveAt(states.Count - 1);
        }
        next?.OnEnter((IComponentState?)last, (object)StackOperation.Pop, param);
        BetweenSwitchState?.Invoke(last, next, StackOperation.Pop, param);
    }

    /// <summary>Called every frame after the current state's update, and again after its late update.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Called every physics step after the current state's fixed update.</summary>
    protected virtual void OnFixedUpdate() { }

    protected override void Update()
    {
        if (states.Count > 0)
        {
            CurrentStateTime += Time.DeltaTime;
            states[^1].OnUpdate();
        }
        OnUpdate();
    }

    protected override void LateUpdate()
    {
        if (states.Count > 0) states[^1].OnLateUpdate();
        OnUpdate();
    }

    protected override void FixedUpdate()
    {
        if (states.Count > 0) states[^1].OnFixedUpdate();
        OnFixedUpdate();
    }

    protected override void OnDestroy()
    {
        if (states.Count > 0) states[^1].OnLeave((IComponentState?)null, (object)StackOperation.Stop, null);
        states.Clear();
    }
}
