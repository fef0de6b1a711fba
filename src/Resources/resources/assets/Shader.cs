using Engine.Resources;

namespace OrbitCore;

/// <summary>A shader description; warming it up does nothing on this engine.</summary>
public sealed class Shader(TextAsset source) : DescribedAsset(source);
