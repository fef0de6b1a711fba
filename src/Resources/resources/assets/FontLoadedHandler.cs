using Engine.Rendering;

namespace OrbitCore;

/// <summary>Receives a font, or null.</summary>
public delegate void FontLoadedHandler(FontAsset? asset);
