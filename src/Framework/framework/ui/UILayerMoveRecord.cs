using UiKit;

namespace OrbitCore;

/// <summary>Where an object moved into a layer container came from.</summary>
public sealed class UILayerMoveRecord
{
    public UiComponent? oldParent;
    public int oldChildIndex;
}
