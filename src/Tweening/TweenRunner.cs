using Engine.Core;
using Engine.Timing;

namespace Tweening;

/// <summary>Advances every tween once per frame in Update; lives on the library's hidden root object.</summary>
internal sealed class TweenRunner : Component
{
    protected override void Update() =>
        TweenManager.Update(Time.DeltaTime, Time.UnscaledDeltaTime, Time.FrameCount);
}
