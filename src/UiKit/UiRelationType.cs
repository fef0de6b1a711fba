namespace UiKit;

/// <summary>
/// Which edge of the owner follows which edge of the target. "LeftRight" keeps the owner's left edge at the
/// same distance from the target's right edge; <see cref="Width"/>, <see cref="Height"/> and <see cref="Size"/>
/// keep the size difference.
/// </summary>
public enum UiRelationType
{
    LeftLeft,
    LeftCenter,
    LeftRight,
    CenterCenter,
    RightLeft,
    RightCenter,
    RightRight,
    TopTop,
    TopMiddle,
    TopBottom,
    MiddleMiddle,
    BottomTop,
    BottomMiddle,
    BottomBottom,
    Width,
    Height,
    Size,
}
