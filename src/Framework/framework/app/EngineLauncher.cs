using Engine.Core;
using OrbitCore;

namespace OrbitPlugin;

/// <summary>The component on "[Launcher]": sets up logging, the UI event system object and the application information, then calls back.</summary>
public sealed class EngineLauncher : Component
{
    private Action? _callback;

    public static EngineLauncher? Instance { get; private set; }

    public void Init(Action callback)
    {
        LogUtil.EnableLog(AssistSettings.EnableLog, SerializeUtil.ToJson);
        if (AssistSettings.UseLogViewer)
            LogUtil.LogError("[EngineLauncher]The in-game log viewer is not available in this build.");
        Instance = this;
        _callback = callback;
        LaunchTrace.Record("EngineLauncher.Init");
        var eventSystem = new SceneObject(RootObjectConst.EventSystemRootName, OrbitFrame.Instance?.SceneObject ?? RootObjectConst.FrameRoot);
        RootObjectConst.EventSystemRoot = eventSystem;
        eventSystem.AddComponent<EngineEventSystem>();
        AppInfoLoader.Load();
        var pending = _callback;
        _callback = null;
        pending?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
