using Engine.Core;

namespace Skeleton;

/// <summary>A named look of a skeleton: a tint multiplied into every colour.</summary>
public sealed record SkeletonSkin(string Name, Color Tint);
