using System.Numerics;

namespace OrbitCore;

/// <summary>Open and close animation of views and the press scale of their buttons.</summary>
public sealed class UIAnimConst
{
    private UIAnimConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static UIAnimConst Run => RunSlot<UIAnimConst>.GetOrMake(static () => new UIAnimConst());

    public static bool OpenAnimEnabled { get => Run.openAnimEnabled; set => Run.openAnimEnabled = value; }
    public static bool CloseAnimEnabled { get => Run.closeAnimEnabled; set => Run.closeAnimEnabled = value; }
    public static readonly Vector2 AnimScale = new(0.65f, 0.65f);
    public const float AnimDuration = 0.3f;
    public const float PressScale = 0.9f;

    private bool openAnimEnabled = true;
    private bool closeAnimEnabled = true;
}
