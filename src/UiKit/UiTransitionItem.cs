using System.Numerics;

namespace UiKit;

/// <summary>
/// One keyframe of a transition: at <see cref="Time"/> the target's property takes <see cref="Start"/>; with
/// a <see cref="Duration"/> it then tweens to <see cref="End"/>. The target is a child by name, or the
/// transition's owner when the name is empty.
/// </summary>
public sealed class UiTransitionItem
{
    public float Time { get; set; }
    public string? TargetName { get; set; }
    public UiTransitionAction Action { get; set; }
    public float Duration { get; set; }
    public UiEaseType Ease { get; set; } = UiEaseType.QuadOut;
    public Vector4 Start { get; set; }
    public Vector4 End { get; set; }
    /// <summary>A label placed at this keyframe's time.</summary>
    public string? Label { get; set; }

    internal UiObject? Target;
}
