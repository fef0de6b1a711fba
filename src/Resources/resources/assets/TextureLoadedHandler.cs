using Engine.Rendering;

namespace OrbitCore;

/// <summary>Receives a texture, or null.</summary>
public delegate void TextureLoadedHandler(Texture? asset);
