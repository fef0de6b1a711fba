using OrbitCore;

namespace ProjectApp;

/// <summary>The debug panel's controller; it only keeps a reference to itself.</summary>
public sealed class ComDebugCtrl : BaseCtrl
{
    public static ComDebugCtrl? Instance { get => RunSlot<ComDebugCtrl>.Get(); private set => RunSlot<ComDebugCtrl>.Set(value); }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
