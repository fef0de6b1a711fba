using System.Runtime.CompilerServices;

namespace Engine.Cameras;

/// <summary>
/// Dynamically scaled render buffers of the current host: the factors by which the scene is rendered below the
/// window's resolution and stretched back up. Factors are kept in (0, 1].
/// </summary>
public static class RenderScale
{
    private sealed class State
    {
        public float Width = 1f, Height = 1f;
    }

    private static readonly ConditionalWeakTable<EngineHost, State> States = new();

    private static State Current => States.GetValue(EngineHost.Current, static _ => new State());

    public static float WidthScaleFactor => Current.Width;
    public static float HeightScaleFactor => Current.Height;

    /// <summary>Resizes the buffers to both factors at once; factors outside (0, 1] are clamped.</summary>
    public static void ResizeBuffers(float widthScale, float heightScale)
    {
        var s = Current;
        s.Width = Clamp(widthScale);
        s.Height = Clamp(heightScale);
    }

    private static float Clamp(float f) => float.IsNaN(f) ? 1f : Math.Clamp(f, 0.01f, 1f);
}
