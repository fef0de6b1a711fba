using Engine.Cameras;
using Engine.Core;
using Engine.Platform;

namespace OrbitCore;

/// <summary>Widens its object's orthographic camera before the first frame so that the view is at least as wide as the background.</summary>
public sealed class Camera2dBGAdaptiveMB : Component
{
    /// <summary>Background height, world units; kept for the object's settings, not used.</summary>
    public float backgroundHeight = 9.6f;
    /// <summary>Background width, world units.</summary>
    public float backgroundWidth = 6.4f;

    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera is null || Screen.Height <= 0) return;
        float widthOverHeight = Screen.Width / (float)Screen.Height;
        if (backgroundWidth > 2f * camera.OrthographicSize * widthOverHeight)
            camera.OrthographicSize = backgroundWidth / (2f * widthOverHeight);
    }
}
