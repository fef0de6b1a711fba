using System.Text.Json.Serialization;
using Engine.Rendering;

namespace OrbitCore;

/// <summary>An image shown by a sprite renderer: the name of its object and, when it draws one, its texture.</summary>
public sealed class Sprite
{
    public string Name { get; set; } = "";

    [JsonIgnore]
    public Texture? Texture { get; set; }

    public override string ToString() => $"Sprite({Name})";
}
