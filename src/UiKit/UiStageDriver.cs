using Engine.Core;

namespace UiKit;

/// <summary>Runs the stage's per-frame work (input, animations) in the host's update pass.</summary>
public sealed class UiStageDriver : Component
{
    internal UiStage? Stage;

    protected override void Update() => Stage?.Update();
}
