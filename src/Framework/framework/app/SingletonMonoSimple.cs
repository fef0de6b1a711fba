using Engine.Core;

namespace OrbitCore;

/// <summary>A component that records itself as the current <see cref="RunScope"/>'s instance when created and clears it when destroyed.</summary>
public abstract class SingletonMonoSimple<T> : Component where T : SingletonMonoSimple<T>
{
    public static T? Instance => RunSlot<T>.Get();

    protected override void Awake() => RunSlot<T>.Set((T)this);

    protected override void OnDestroy() => RunSlot<T>.Clear((T)this);
}
