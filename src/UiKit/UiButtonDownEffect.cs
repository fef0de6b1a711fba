namespace UiKit;

/// <summary>What a pressed button does to itself; <see cref="Scale"/> is the toolkit's press-effect mode 2.</summary>
public enum UiButtonDownEffect
{
    None = 0,
    Dark = 1,
    Scale = 2,
}
