namespace OrbitCore;

/// <summary>Receives a sprite, or null.</summary>
public delegate void SpriteLoadedHandler(Sprite? asset);
