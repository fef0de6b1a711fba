using Engine.Core;

namespace OrbitCore;

/// <summary>A component that records itself as the instance when created and clears it when destroyed.</summary>
public abstract class SingletonMonoSimple<T> : Component where T : SingletonMonoSimple<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
