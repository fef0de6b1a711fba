using Engine.Resources;

namespace OrbitCore;

/// <summary>A material description.</summary>
public sealed class Material(TextAsset source) : DescribedAsset(source);
