using Engine.Resources;

namespace OrbitCore;

/// <summary>A video clip description.</summary>
public sealed class VideoClip(TextAsset source) : DescribedAsset(source);
