/*
 * Derives its figures in a static constructor, which runs once per process on the first use of any
 * member here. Unlike state kept in a run slot, they survive a new run, and a later change of
 * screen size does not update them. CameraAdaptiveMB takes the design and native sizes from here.
 */
using System.Numerics;
using Engine.Platform;

namespace OrbitCore;

/// <summary>Screen figures computed once, at first use, from the design resolution and the screen size.</summary>
public static class ScreenConst
{
    public static readonly Vector2 DesignSize;
    public static readonly Vector2 NativeSize;
    /// <summary>
    /// The one writable figure: it starts as the native size, and assigning it changes
    /// ResolutionText but none of the ratios.
    /// </summary>
    public static Vector2 TargetResolution;
    public static readonly float OrthographicSize;
    public static readonly float DesignAspect;
    public static readonly float ScreenAspect;
    public static readonly float FitHeight;
    public static readonly float FitWidth;
    public static readonly float WidthRatio;
    public static readonly float HeightRatio;
    public static readonly float ScaleX;
    public static readonly float ScaleY;

    static ScreenConst()
    {
        // Held as floats so the divisions below keep their fractions; 960 / 640 in integers would
        // give 1, not 1.5.
        float W = AppConst.DesignResolution.Width, H = AppConst.DesignResolution.Height;
        float w = Screen.Width, h = Screen.Height;
        DesignSize = new Vector2(W, H);
        NativeSize = new Vector2(w, h);
        TargetResolution = NativeSize;
        // Half the design height divided by 100: a height of 960 gives 4.8.
        OrthographicSize = H * 0.5f / 100f;
        DesignAspect = H / W;
        ScreenAspect = h / w;
        FitHeight = DesignAspect * h;
        FitWidth = DesignAspect * w;
        WidthRatio = w / FitHeight;
        HeightRatio = h / FitWidth;
        ScaleX = w / W;
        ScaleY = h / H;
    }

    public static string ResolutionText => string.Format("{0}x{1}", TargetResolution.X, TargetResolution.Y);

    public static int GetDesignWidth() => AppConst.DesignResolution.Width;

    public static int GetDesignHeight() => AppConst.DesignResolution.Height;
}
