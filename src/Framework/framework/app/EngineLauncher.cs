using Engine.Core;
using OrbitCore;

namespace OrbitPlugin;

/// <summary>The component on "[Launcher]": sets up logging, the UI event system object and the application information, then calls back.</summary>
public sealed class EngineLauncher : Component
{
    private Action? callback;

    public static EngineLauncher? Instance { get => RunSlot<EngineLauncher>.Get(); private set => RunSlot<EngineLauncher>.Set(value); }

    /// <summary>The run's recent log lines, shown by the in-game log viewer; kept from the launch on.</summary>
    public LogRecorder? Log { get; private set; }

    public void Init(Action callback)
    {
        LogUtil.EnableLog(AssistSettings.EnableLog, SerializeUtil.ToJson);
        Log?.Dispose();
        Log = new LogRecorder();
        Instance = this;
        this.callback = callback;
        LaunchTrace.Record("EngineLauncher.Init");
        var eventSystem = new SceneObject(RootObjectConst.EventSystemRootName, OrbitFrame.Instance?.SceneObject ?? RootObjectConst.FrameRoot);
        RootObjectConst.EventSystemRoot = eventSystem;
        eventSystem.AddComponent<EngineEventSystem>();
        AppInfoLoader.Load();
        var pending = this.callback;
        this.callback = null;
        pending?.Invoke();
    }

    protected override void OnDestroy()
    {
        Log?.Dispose();
        Log = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
