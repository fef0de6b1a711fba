using System.Numerics;

namespace OrbitCore;

/// <summary>Positions of the two camera roots under "[Camera]".</summary>
public static class CameraRootConst
{
    public static readonly Vector3 MainRootPosition = new(0, 0, 0);
    public static readonly Vector3 UIRootPosition = new(10000, 10000, 0);
}
