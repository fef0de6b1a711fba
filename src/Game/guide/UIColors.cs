using System.Numerics;

namespace ProjectApp;

/// <summary>The game's shared UI colours (r, g, b, a).</summary>
public static class UIColors
{
    public static Vector4 TextLight;
    public static Vector4 TextDark;

    public static void Init()
    {
        TextLight = new Vector4(1f, 1f, 1f, 1f);
        TextDark = new Vector4(0.2f, 0.2f, 0.2f, 1f);
    }
}
