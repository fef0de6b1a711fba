using Engine.Resources;

namespace OrbitCore;

/// <summary>
/// An asset kind the engine has no decoder for (material, shader, video clip, animation controller, data
/// object): stored as a text or binary description and handed out with that description.
/// </summary>
public abstract class DescribedAsset
{
    protected DescribedAsset(TextAsset source)
    {
        Name = source.Name;
        Source = source;
    }

    public string Name { get; }
    /// <summary>The stored description.</summary>
    public TextAsset Source { get; }

    public override string ToString() => $"{GetType().Name}({Name})";
}
