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
    /// <summary>A treasure chest: metal fittings and lock in the colour, wood in the accent colour.</summary>
    Chest,
    /// <summary>A wrapped present: box and lid in the colour, ribbon and bow in the accent colour.</summary>
    Gift,
    /// <summary>A hammer: head in the colour, handle in the accent colour.</summary>
    Hammer,
    /// <summary>Four-point glints that twinkle in turn around a ring and on its face, in the colour with white cores.</summary>
    Sparkle,
    /// <summary>Paper pieces shot up and out from two points left and right of the centre, falling and fluttering.</summary>
    Confetti,
}
