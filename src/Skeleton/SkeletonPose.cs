using Engine.Core;

namespace Skeleton;

/// <summary>What an animation shows at one moment: colour, size in pixels, rotation in degrees, scale.</summary>
public readonly record struct SkeletonPose(Color Color, float Size, float Rotation, float Scale);
