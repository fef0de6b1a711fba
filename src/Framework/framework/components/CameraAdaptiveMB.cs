using Engine.Cameras;
using Engine.Core;

namespace OrbitCore;

/// <summary>
/// Fits its object's camera to the screen so that the design width always fits: an orthographic camera grows its
/// size on screens taller than the design, a perspective one widens its field of view.
/// </summary>
public sealed class CameraAdaptiveMB : Component
{
    /// <summary>Field of view, degrees, at the design aspect.</summary>
    public const float BaseFieldOfView = 60f;

    private bool orthographic;
    private float size;
    private Camera? camera;

    public bool IsOrthographic => orthographic;
    public float Size => size;

    /// <summary>Stores the projection and size, takes the camera of this object and adapts it.</summary>
    public void DoAdaptive(bool orthographic, float size)
    {
        this.orthographic = orthographic;
        this.size = size;
        camera = GetComponent<Camera>();
        Adapt();
    }

    /// <summary>Applies the stored projection to the camera, with the figures of <see cref="ScreenConst"/>.</summary>
    public void Adapt()
    {
        if (camera is null || camera.IsDestroyed) return;
        camera.Orthographic = orthographic;
        if (orthographic)
            camera.OrthographicSize = OrthographicSizeFor(size, ScreenConst.DesignSize.X, ScreenConst.DesignSize.Y, ScreenConst.NativeSize.X, ScreenConst.NativeSize.Y);
        else
            camera.FieldOfView = FieldOfViewFor(ScreenConst.DesignSize.X, ScreenConst.DesignSize.Y, ScreenConst.NativeSize.X, ScreenConst.NativeSize.Y);
    }

    /// <summary>The orthographic size: <paramref name="size"/> scaled by screen aspect over design aspect when the screen is taller.</summary>
    public static float OrthographicSizeFor(float size, float designWidth, float designHeight, float screenWidth, float screenHeight)
    {
        float designAspect = designHeight / designWidth;
        float screenAspect = screenHeight / screenWidth;
        return designAspect < screenAspect ? size * screenHeight / (designAspect * screenWidth) : size;
    }

    /// <summary>The field of view that shows the design width on a taller screen; 60 degrees otherwise.</summary>
    public static float FieldOfViewFor(float designWidth, float designHeight, float screenWidth, float screenHeight)
    {
        float h = designHeight / designWidth < screenHeight / screenWidth
            ? MathF.Round(designWidth / screenWidth * screenHeight, MidpointRounding.ToEven)
            : designHeight;
        return h / designHeight * BaseFieldOfView;
    }
}
