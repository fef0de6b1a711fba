using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Platform;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>Stretches its object's sprite, at creation, to fill the main camera's view at <see cref="distance"/> in front of it.</summary>
public sealed class SpriteFullAdaptiveMB : Component
{
    /// <summary>Render queue of the sprite's material, just below the transparent queue's end.</summary>
    public const int SpriteRenderQueue = 2980;

    /// <summary>Distance of the sprite in front of the camera.</summary>
    public float distance = 1f;

    private Engine.Renderers.SpriteRenderer? sprite;

    protected override void Awake()
    {
        sprite = GetComponent<Engine.Renderers.SpriteRenderer>();
        if (sprite is null) return;
        sprite.RenderQueue = SpriteRenderQueue;
        Fit();
    }

    /// <summary>Places and scales the sprite over the main camera's view; nothing without a main camera or a sprite.</summary>
    public void Fit()
    {
        var camera = Camera.Main;
        if (camera is null || sprite is null) return;
        camera.SceneObject.Rotation = Quaternion.Identity;
        var spriteSize = sprite.Bounds.Size;
        float viewHeight, viewWidth;
        if (camera.Orthographic)
        {
            viewHeight = 2f * camera.OrthographicSize;
            viewWidth = viewHeight / Screen.Height * Screen.Width;
        }
        else
        {
            viewHeight = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * Engine.Core.MathUtil.Deg2Rad);
            viewWidth = viewHeight * camera.Aspect;
        }
        var cameraPosition = camera.SceneObject.Position;
        SceneObject.LocalPosition = new Vector3(cameraPosition.X, cameraPosition.Y, distance);
        SceneObject.LocalScale = new Vector3(viewWidth / spriteSize.X, viewHeight / spriteSize.Y, 0f);
    }
}
