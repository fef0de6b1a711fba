namespace UiKit;

/// <summary>
/// What one page of a gear sets: <see cref="A"/>, <see cref="B"/> are x/y, width/height or alpha/rotation;
/// <see cref="Flag"/> is visible or grayed; <see cref="Flag2"/> is touchable; <see cref="Text"/> is text or icon.
/// </summary>
public readonly record struct UiGearValue(float A = 0f, float B = 0f, bool Flag = true, bool Flag2 = true, string? Text = null);
