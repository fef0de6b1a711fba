namespace UiKit;

/// <summary>How the stage scales the design resolution into the window.</summary>
public enum UiScreenMatchMode
{
    /// <summary>Uniform scale by the smaller of the width and height ratios (mode 0).</summary>
    MatchWidthOrHeight = 0,
    MatchWidth = 1,
    MatchHeight = 2,
}
