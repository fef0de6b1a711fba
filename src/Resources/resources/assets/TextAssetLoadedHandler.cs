using Engine.Resources;

namespace OrbitCore;

/// <summary>Receives a text asset, or null.</summary>
public delegate void TextAssetLoadedHandler(TextAsset? asset);
