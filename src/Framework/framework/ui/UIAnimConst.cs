using System.Numerics;

namespace OrbitCore;

/// <summary>Open and close animation of views and the press scale of their buttons.</summary>
public static class UIAnimConst
{
    public static bool OpenAnimEnabled = true;
    public static bool CloseAnimEnabled = true;
    public static readonly Vector2 AnimScale = new(0.65f, 0.65f);
    public const float AnimDuration = 0.3f;
    public const float PressScale = 0.9f;
}
