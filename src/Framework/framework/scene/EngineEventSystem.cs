using Engine.Core;

namespace OrbitCore;

/// <summary>Owns the engine's UI event system object; the UI manager takes it over.</summary>
public sealed class EngineEventSystem : Component
{
    public static EngineEventSystem? Instance { get; private set; }

    public SceneObject? eventObj;

    protected override void Awake()
    {
        Instance = this;
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
