using System.Numerics;

namespace OrbitCore;

/// <summary>The default colour of the mask behind modal views (r, g, b, a).</summary>
public static class UIMaskColorConst
{
    public static Vector4 MaskColor = new(0f, 0f, 0f, 0.65f);
}
