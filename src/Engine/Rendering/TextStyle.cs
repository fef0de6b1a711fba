using Engine.Core;

namespace Engine.Rendering;

/// <summary>How a run of text is drawn.</summary>
public readonly record struct TextStyle(string FontName, float Size, Color Color, Color OutlineColor = default, float OutlineWidth = 0f);
