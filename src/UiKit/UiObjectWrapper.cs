using Engine.Core;

namespace UiKit;

/// <summary>An engine object hosted inside a <see cref="UiGraph"/>; it is drawn with the graph through its scene renderables.</summary>
public sealed class UiObjectWrapper
{
    public UiObjectWrapper(SceneObject wrapped, bool supportStencil = false)
    {
        Wrapped = wrapped;
        SupportStencil = supportStencil;
    }

    public SceneObject Wrapped { get; }
    public bool SupportStencil { get; }
}
