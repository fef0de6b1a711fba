namespace UiKit;

/// <summary>How a loader fits its content into its box.</summary>
public enum UiFillType
{
    /// <summary>Natural size.</summary>
    None,
    /// <summary>Uniform scale so the whole content fits.</summary>
    Scale,
    /// <summary>Uniform scale so the content's height matches the box.</summary>
    ScaleMatchHeight,
    /// <summary>Uniform scale so the content's width matches the box.</summary>
    ScaleMatchWidth,
    /// <summary>Stretched to the box.</summary>
    ScaleFree,
}
