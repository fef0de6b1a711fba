using Engine.Core;

namespace Skeleton;

/// <summary>A keyframe of an animation; channels left null are not keyed here.</summary>
public sealed record SkeletonKey(float Time, Color? Color, float? Size, float? Rotation, float? Scale);
