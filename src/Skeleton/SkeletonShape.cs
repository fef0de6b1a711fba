namespace Skeleton;

/// <summary>The simple figure a skeleton stand-in draws.</summary>
public enum SkeletonShape
{
    /// <summary>A rounded box with a glowing rim (reward boxes).</summary>
    Box,
    /// <summary>Rays around a bright core.</summary>
    Star,
    /// <summary>Rings that expand and fade.</summary>
    Burst,
    /// <summary>A horizontal glowing bar (chain lines).</summary>
    Line,
}
