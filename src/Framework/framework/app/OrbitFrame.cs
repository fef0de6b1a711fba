using Engine;
using Engine.Core;

namespace OrbitCore;

/// <summary>The component on the framework root. When the engine stops, it takes the whole framework tree down.</summary>
public sealed class OrbitFrame : Component
{
    private EngineHost? host;

    public static OrbitFrame? Instance { get => RunSlot<OrbitFrame>.Get(); private set => RunSlot<OrbitFrame>.Set(value); }

    protected override void Awake()
    {
        Instance = this;
        host = EngineHost.Current;
        host.Quit += OnEngineStopped;
    }

    private void OnEngineStopped()
    {
        if (!IsDestroyed) SceneObject.DestroyImmediate(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (host is not null) host.Quit -= OnEngineStopped;
        host = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
