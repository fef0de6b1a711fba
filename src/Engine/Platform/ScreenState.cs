using System.Numerics;
using Engine.Core;

namespace Engine.Platform;

/// <summary>
/// The window and the design resolution. The design (1080 by 1920 unless set) is scaled uniformly into the
/// window and centred, leaving bars on the long side (letterboxing).
/// </summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public int DesignWidth { get; private set; } = 1080;
    public int DesignHeight { get; private set; } = 1920;
    public float Dpi { get; set; } = 160f;
    /// <summary>Screen-sleep timeout in seconds; -1 means never sleep.</summary>
    public int SleepTimeout { get; set; } = -2;
    public bool FullScreen { get; set; }

    public event Action<int, int>? Resized;

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }

    public void SetDesignResolution(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        DesignWidth = width;
        DesignHeight = height;
    }

    /// <summary>Window pixels per design pixel.</summary>
    public float DesignScale => MathF.Min(Width / (float)DesignWidth, Height / (float)DesignHeight);

    /// <summary>Where the design's top-left corner sits in the window.</summary>
    public Vector2 DesignOffset => new((Width - DesignWidth * DesignScale) / 2f, (Height - DesignHeight * DesignScale) / 2f);

    /// <summary>The window rectangle the design fills.</summary>
    public Rect DesignViewport
    {
        get
        {
            var o = DesignOffset;
            return new Rect(o.X, o.Y, DesignWidth * DesignScale, DesignHeight * DesignScale);
        }
    }

    public Matrix3x2 DesignToWindow => Matrix3x2.CreateScale(DesignScale) * Matrix3x2.CreateTranslation(DesignOffset);

    public Vector2 WindowToDesign(Vector2 p) => (p - DesignOffset) / DesignScale;
    public Vector2 DesignToWindowPoint(Vector2 p) => p * DesignScale + DesignOffset;
}
