using System.Numerics;

namespace OrbitCore;

/// <summary>The default colour of the mask behind modal views (r, g, b, a).</summary>
public sealed class UIMaskColorConst
{
    private UIMaskColorConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static UIMaskColorConst Run => RunSlot<UIMaskColorConst>.GetOrMake(static () => new UIMaskColorConst());

    public static Vector4 MaskColor { get => Run.maskColor; set => Run.maskColor = value; }

    private Vector4 maskColor = new(0f, 0f, 0f, 0.65f);
}
