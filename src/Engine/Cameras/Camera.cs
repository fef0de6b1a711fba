using System.Numerics;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// A view into the scene. World space has x right, y up and the camera looking along its local +z; screen
/// points are window pixels (origin top-left, y down), like the pointer. <see cref="Main"/> is the first
/// enabled camera on an object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Live = new();

    public bool Orthographic = true;
    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize = 5f;
    /// <summary>Vertical field of view in degrees, when perspective.</summary>
    public float FieldOfView = 60f;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000f;
    /// <summary>Cameras with a higher depth draw later, on top.</summary>
    public float Depth;
    /// <summary>The layers (one bit each, <see cref="Layers"/>) this camera renders and ray casts through it hit.</summary>
    public int CullingMask = Layers.Everything;
    /// <summary>What the camera clears before it draws.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.Skybox;
    /// <summary>The colour of a <see cref="CameraClearFlags.SolidColor"/> clear.</summary>
    public Color BackgroundColor = Color.Black;
    /// <summary>The part of the window the camera draws into, in fractions of its size (x, y, width, height).</summary>
    public Rect ViewportRect = new(0f, 0f, 1f, 1f);

    /// <summary>The main camera of the current host, or null.</summary>
    public static Camera? Main
    {
        get
        {
            if (!EngineHost.HasCurrent) return null;
            var host = EngineHost.Current;
            Live.RemoveAll(static x => !x.SceneObject.Host.IsRunning);
            foreach (var c in Live)
                if (c.SceneObject.Host == host && c.SceneObject.Tag == MainCameraTag) return c;
            return null;
        }
    }

    /// <summary>Width divided by height of the window.</summary>
    public float Aspect
    {
        get
        {
            var s = SceneObject.Host.Screen;
            return s.Height > 0 ? s.Width / (float)s.Height : 1f;
        }
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);

    /// <summary>The ray through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (right, up, forward) = Axes();
        var s = SceneObject.Host.Screen;
        float nx = s.Width > 0 ? screen.X / s.Width * 2f - 1f : 0f;
        float ny = s.Height > 0 ? 1f - screen.Y / s.Height * 2f : 0f;
        var position = SceneObject.Position;
        if (Orthographic)
        {
            float halfH = OrthographicSize, halfW = halfH * Aspect;
            return new Ray(position + right * (nx * halfW) + up * (ny * halfH), forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = forward + right * (nx * tan * Aspect) + up * (ny * tan);
        return new Ray(position, Vector3.Normalize(dir));
    }

    /// <summary>The world point seen at a window pixel, <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance)
    {
        var ray = ScreenPointToRay(screen);
        if (Orthographic) return ray.GetPoint(distance);
        var (_, _, forward) = Axes();
        float along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(along > 1e-6f ? distance / along : distance);
    }

    /// <summary>The window pixel of a world point (x, y) and its distance along the view (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (right, up, forward) = Axes();
        var s = SceneObject.Host.Screen;
        var d = world - SceneObject.Position;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up), z = Vector3.Dot(d, forward);
        float halfH, halfW;
        if (Orthographic)
        {
            halfH = OrthographicSize;
        }
        else
        {
            if (MathF.Abs(z) < 1e-6f) return new Vector3(float.NaN, float.NaN, z);
            halfH = z * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        }
        halfW = halfH * Aspect;
        float nx = halfW != 0 ? x / halfW : 0f, ny = halfH != 0 ? y / halfH : 0f;
        return new Vector3((nx + 1f) * 0.5f * s.Width, (1f - ny) * 0.5f * s.Height, z);
    }

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var r = SceneObject.Rotation;
        return (Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r));
    }
}
