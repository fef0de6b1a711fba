using Engine.Core;

namespace OrbitCore;

/// <summary>Debug assistance: owns the frame-rate and memory overlay and the debugger console switch.</summary>
public sealed class AssistDebugMgr : BaseMonoMgr<AssistDebugMgr>
{
    public const string AssistAppProfilerName = "AssistAppProfiler";

    public bool IsConsoleEnabled { get; private set; }

    /// <summary>The overlay, once created.</summary>
    public AssistAppProfilerMB? AssistAppProfiler { get; private set; }

    /// <summary>Records the switch; the console has no other behaviour here.</summary>
    public void EnabledDebuggerConsole(bool enabled) => IsConsoleEnabled = enabled;

    /// <summary>Switches an existing overlay; creates an enabled one when there is none, whatever <paramref name="enabled"/> is.</summary>
    public void EnabledAssistAppProfiler(bool enabled)
    {
        if (AssistAppProfiler is { IsDestroyed: false } overlay)
        {
            overlay.Enabled = enabled;
            return;
        }
        CreateAssistAppProfiler();
    }

    /// <summary>Creates the overlay object "AssistAppProfiler" under the manager's object, on the UI layer; once.</summary>
    public void CreateAssistAppProfiler()
    {
        if (AssistAppProfiler is { IsDestroyed: false }) return;
        var obj = new SceneObject(AssistAppProfilerName, SceneObject) { Layer = LayerConst.UILayer };
        AssistAppProfiler = obj.AddComponent<AssistAppProfilerMB>();
    }
}
