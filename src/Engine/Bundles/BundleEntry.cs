using Engine.Resources;

namespace Engine.Bundles;

/// <summary>One asset to put into a bundle: its name, how it decodes, and its bytes.</summary>
public readonly record struct BundleEntry(string Name, AssetFormat Format, byte[] Data);
