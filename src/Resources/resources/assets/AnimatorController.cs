using Engine.Resources;

namespace OrbitCore;

/// <summary>An animation state controller description.</summary>
public sealed class AnimatorController(TextAsset source) : DescribedAsset(source);
