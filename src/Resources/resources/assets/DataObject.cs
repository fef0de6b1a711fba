using Engine.Resources;

namespace OrbitCore;

/// <summary>A serialised settings object.</summary>
public sealed class DataObject(TextAsset source) : DescribedAsset(source);
