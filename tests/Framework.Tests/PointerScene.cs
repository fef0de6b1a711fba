using System.Numerics;
using Engine.Core;
using Engine.Events;

namespace Framework.Tests;

/// <summary>
/// An event system with a scene raycaster over window pixels, and square targets around one point; a smaller z is
/// nearer the pointer.
/// </summary>
internal sealed class PointerScene
{
    public static readonly Vector2 Point = new(100, 100);

    private readonly FrameworkHost _h;

    public PointerScene(FrameworkHost h)
    {
        _h = h;
        var events = new SceneObject("[EventSystem]");
        events.AddComponent<EventSystem>();
        events.AddComponent<SceneRaycaster>();
    }

    /// <summary>An 80 × 80 pixel target centred on <see cref="Point"/> at depth <paramref name="z"/>.</summary>
    public SceneObject Target(string name, float z = 0f)
    {
        var o = new SceneObject(name) { Position = new Vector3(Point, z), LocalScale = new Vector3(80, 80, 1) };
        o.AddComponent<BoxCollider2D>();
        return o;
    }

    public void Press(Vector2? at = null, float dt = 1f / 60f)
    {
        _h.Host.Input.ReportPointer(at ?? Point, true);
        _h.Frames(1, dt);
    }

    public void Release(Vector2? at = null, float dt = 1f / 60f)
    {
        _h.Host.Input.ReportPointer(at ?? Point, false);
        _h.Frames(1, dt);
    }

    public void Tap(Vector2? at = null)
    {
        Press(at);
        Release(at);
    }
}

/// <summary>A UI graphic stand-in that blocks ray casts without handling any event.</summary>
internal sealed class PointerBlockingGraphic : Component, IRaycastTarget
{
    public bool RaycastTarget => true;
}
