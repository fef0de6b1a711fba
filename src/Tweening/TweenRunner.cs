using Engine.Core;
using Engine.Timing;

namespace Tweening;

/// <summary>Advances its host's tweens once per frame in Update; lives on the library's hidden root object.</summary>
internal sealed class TweenRunner : Component
{
    internal TweenHostState? State;

    protected override void Update() =>
        State?.Update(Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount);
}
