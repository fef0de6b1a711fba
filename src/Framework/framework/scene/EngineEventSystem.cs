using Engine.Core;
using Engine.Events;
using Engine.Resources;

namespace OrbitCore;

/// <summary>
/// Holds the engine's UI event system: a copy of the preset object template under this component's object, kept
/// across scene loads. The UI manager takes the copy over. The engine's event system reads the pointer and keys
/// itself, so the preset needs no separate input module.
/// </summary>
public sealed class EngineEventSystem : Component
{
    public const string PresetPath = "Preset/EngineEventSystem/EngineEventSystem";
    public const string PresetObjectName = "EngineEventSystem";

    public static EngineEventSystem? Instance { get => RunSlot<EngineEventSystem>.Get(); private set => RunSlot<EngineEventSystem>.Set(value); }

    /// <summary>The copy of the preset.</summary>
    public SceneObject? eventObj;

    /// <summary>The event system on the copy.</summary>
    public EventSystem? eventSystem;

    protected override void Awake()
    {
        Instance = this;
        SceneObject.KeepAcrossSceneLoads();
        Init();
    }

    /// <summary>Copies the preset under this object; a missing preset is logged and a plain event system object stands in.</summary>
    public void Init()
    {
        var preset = Resources.Load<SceneObject>(PresetPath);
        if (preset is null)
        {
            LogUtil.LogError("[EngineEventSystem]Preset " + PresetPath + " is missing; a plain event system stands in.");
            eventObj = new SceneObject(PresetObjectName);
            eventObj.SetParent(SceneObject, false);
        }
        else eventObj = SceneObject.Instantiate(preset, SceneObject, false);
        eventSystem = eventObj.GetComponent<EventSystem>() ?? eventObj.AddComponent<EventSystem>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
