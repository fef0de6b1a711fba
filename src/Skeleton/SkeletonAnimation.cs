using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Skeleton;

/// <summary>
/// A skeletal animation on a scene object: its <see cref="AnimationState"/> advances in Update (scaled time,
/// or unscaled with <see cref="UnscaledTime"/>, times <see cref="TimeScale"/>) and track 0's pose is drawn as
/// the skeleton's figure, centred on the object, when a scene tree is rendered.
/// </summary>
public sealed class SkeletonAnimation : SceneRenderable
{
    private SkeletonSkin? _skin;

    public SkeletonData? SkeletonData { get; private set; }
    /// <summary>The animation state; null until <see cref="Initialize"/>.</summary>
    public AnimationState? AnimationState { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public bool UnscaledTime { get; set; }

    /// <summary>Name of what track 0 plays, or null.</summary>
    public string? AnimationName => AnimationState?.GetCurrent(0)?.AnimationName;

    /// <summary>The skin in use; setting an unknown name is logged and changes nothing.</summary>
    public string? SkinName
    {
        get => _skin?.Name;
        set
        {
            if (SkeletonData is null)
            {
                EngineLog.Error("[SkeletonAnimation] SkinName set before the skeleton data.");
                return;
            }
            var skin = value is null ? SkeletonData.Skins[0] : SkeletonData.FindSkin(value);
            if (skin is null)
            {
                EngineLog.Error($"[SkeletonAnimation] Skeleton '{SkeletonData.Name}' has no skin '{value}'.");
                return;
            }
            _skin = skin;
        }
    }

    /// <summary>A new object under <paramref name="parent"/> (a root when null) showing <paramref name="data"/>.</summary>
    public static SkeletonAnimation Create(SkeletonData data, SceneObject? parent = null, string? name = null)
    {
        var o = new SceneObject(name ?? data.Name, parent);
        var anim = o.AddComponent<SkeletonAnimation>();
        anim.Initialize(data);
        return anim;
    }

    /// <summary>Uses <paramref name="data"/> with a fresh animation state and the default skin.</summary>
    public void Initialize(SkeletonData data)
    {
        SkeletonData = data;
        AnimationState = new AnimationState(data);
        _skin = data.Skins[0];
    }

    protected override void OnCloned()
    {
        // A copy plays on its own state; it keeps the data and skin but not what the original was playing.
        if (SkeletonData is { } data)
        {
            var skin = _skin;
            Initialize(data);
            _skin = skin;
        }
    }

    protected override void Update()
    {
        var state = AnimationState;
        if (state is null) return;
        float dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        state.Update(dt * TimeScale);
    }

    /// <summary>The pose track 0 shows now, or null when nothing plays.</summary>
    public SkeletonPose? CurrentPose()
    {
        var data = SkeletonData;
        var entry = AnimationState?.GetCurrent(0);
        if (data is null || entry is null || !entry.IsStarted) return null;
        var tint = _skin?.Tint ?? Color.White;
        var c = data.Color;
        var baseColor = new Color((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));
        return entry.Animation.Evaluate(entry.AnimationTime, baseColor, data.Size);
    }

    public override void Render(IRenderer renderer, in Matrix3x2 toWindow, float alpha)
    {
        if (CurrentPose() is not { } pose || SkeletonData is null) return;
        var entry = AnimationState!.GetCurrent(0)!;
        var shape = entry.Animation.Shape ?? SkeletonData.Shape;
        var m = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(pose.Rotation * MathUtil.Deg2Rad) * toWindow;
        var color = pose.Color.Fade(alpha);
        if (color.A == 0 || pose.Scale == 0f) return;
        float s = pose.Size, h = s / 2f;
        float phase = entry.Animation.Duration > 0 ? entry.AnimationTime / entry.Animation.Duration : 0f;
        switch (shape)
        {
            case SkeletonShape.Box:
                renderer.StrokeRect(m, new Rect(-h * 1.12f, -h * 1.12f, s * 1.12f, s * 1.12f), s * 0.05f, color.Fade(0.5f), s * 0.18f);
                renderer.FillRoundedRect(m, new Rect(-h, -h, s, s), s * 0.15f, color);
                renderer.FillRect(m, new Rect(-h, -s * 0.06f, s, s * 0.12f), color.Fade(0.6f));
                break;
            case SkeletonShape.Star:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f + phase * MathF.PI * 0.5f;
                    float len = (i & 1) == 0 ? h : h * 0.6f;
                    renderer.DrawLine(m, Vector2.Zero, new Vector2(MathF.Cos(a) * len, MathF.Sin(a) * len), s * 0.06f, color);
                }
                renderer.FillEllipse(m, new Rect(-s * 0.18f, -s * 0.18f, s * 0.36f, s * 0.36f), color);
                break;
            case SkeletonShape.Burst:
                for (int i = 0; i < 3; i++)
                {
                    float f = (phase + i / 3f) % 1f;
                    float r = h * (0.3f + 0.7f * f);
                    renderer.FillEllipse(m, new Rect(-r, -r, r * 2f, r * 2f), color.Fade((1f - f) * 0.6f));
                }
                renderer.FillEllipse(m, new Rect(-s * 0.15f, -s * 0.15f, s * 0.3f, s * 0.3f), color);
                break;
            case SkeletonShape.Chest:
                DrawChest(renderer, m, s, color, AccentFor(pose, alpha));
                break;
            case SkeletonShape.Gift:
                DrawGift(renderer, m, s, color, AccentFor(pose, alpha));
                break;
            case SkeletonShape.Hammer:
                DrawHammer(renderer, m, s, color, AccentFor(pose, alpha));
                break;
            case SkeletonShape.Line:
                renderer.FillRoundedRect(m, new Rect(-h, -s * 0.1f, s, s * 0.2f), s * 0.1f, color.Fade(0.45f));
                renderer.FillRoundedRect(m, new Rect(-h, -s * 0.04f, s, s * 0.08f), s * 0.04f, color);
                float x = -h + s * phase;
                renderer.FillEllipse(m, new Rect(x - s * 0.08f, -s * 0.08f, s * 0.16f, s * 0.16f), Color.White.Fade(color.Af));
                break;
        }
    }

    /// <summary>The accent colour under the skin's tint, fading with the pose.</summary>
    private Color AccentFor(SkeletonPose pose, float alpha)
    {
        var a = SkeletonData!.Accent;
        var tint = _skin?.Tint ?? Color.White;
        var tinted = new Color((byte)(a.R * tint.R / 255), (byte)(a.G * tint.G / 255), (byte)(a.B * tint.B / 255), a.A);
        return tinted.Fade(pose.Color.Af * alpha);
    }

    private static Color Shade(Color c, float towardsBlack) => Color.Lerp(c, Color.Black, towardsBlack).WithAlpha(c.Af);
    private static Color Light(Color c, float towardsWhite) => Color.Lerp(c, Color.White, towardsWhite).WithAlpha(c.Af);

    /// <summary>A chest of side <paramref name="s"/> centred on the origin: a glow, the wooden body and domed lid, metal bands and a lock.</summary>
    private static void DrawChest(IRenderer r, in Matrix3x2 m, float s, Color metal, Color wood)
    {
        r.FillEllipse(m, new Rect(-s * 0.62f, -s * 0.6f, s * 1.24f, s * 1.2f), metal.Fade(0.22f));
        r.FillRoundedRect(m, new Rect(-s * 0.46f, -s * 0.06f, s * 0.92f, s * 0.48f), s * 0.06f, wood);
        r.FillRect(m, new Rect(-s * 0.46f, s * 0.32f, s * 0.92f, s * 0.1f), Shade(wood, 0.25f));
        r.FillRoundedRect(m, new Rect(-s * 0.5f, -s * 0.42f, s, s * 0.4f), s * 0.16f, Light(wood, 0.18f));
        r.FillRect(m, new Rect(-s * 0.5f, -s * 0.1f, s, s * 0.08f), Shade(wood, 0.3f));
        r.FillRect(m, new Rect(-s * 0.5f, -s * 0.08f, s, s * 0.07f), metal);
        r.FillRect(m, new Rect(-s * 0.36f, -s * 0.4f, s * 0.09f, s * 0.82f), metal);
        r.FillRect(m, new Rect(s * 0.27f, -s * 0.4f, s * 0.09f, s * 0.82f), metal);
        r.FillRoundedRect(m, new Rect(-s * 0.1f, -s * 0.12f, s * 0.2f, s * 0.24f), s * 0.04f, Light(metal, 0.25f));
        r.FillEllipse(m, new Rect(-s * 0.035f, -s * 0.06f, s * 0.07f, s * 0.07f), Shade(wood, 0.55f));
        r.FillRect(m, new Rect(-s * 0.015f, -s * 0.01f, s * 0.03f, s * 0.08f), Shade(wood, 0.55f));
        r.FillRoundedRect(m, new Rect(-s * 0.4f, -s * 0.36f, s * 0.5f, s * 0.06f), s * 0.03f, Light(wood, 0.45f).Fade(0.6f));
    }

    /// <summary>A present of side <paramref name="s"/> centred on the origin: box, lid, a ribbon across both and a bow on top.</summary>
    private static void DrawGift(IRenderer r, in Matrix3x2 m, float s, Color paper, Color ribbon)
    {
        r.FillEllipse(m, new Rect(-s * 0.6f, -s * 0.6f, s * 1.2f, s * 1.2f), Light(paper, 0.4f).Fade(0.25f));
        r.FillRoundedRect(m, new Rect(-s * 0.4f, -s * 0.1f, s * 0.8f, s * 0.5f), s * 0.05f, Shade(paper, 0.12f));
        r.FillRoundedRect(m, new Rect(-s * 0.47f, -s * 0.28f, s * 0.94f, s * 0.2f), s * 0.05f, paper);
        r.FillRect(m, new Rect(-s * 0.4f, -s * 0.08f, s * 0.8f, s * 0.04f), Shade(paper, 0.3f));
        r.FillRect(m, new Rect(-s * 0.07f, -s * 0.28f, s * 0.14f, s * 0.68f), ribbon);
        r.FillEllipse(m, new Rect(-s * 0.27f, -s * 0.47f, s * 0.26f, s * 0.2f), ribbon);
        r.FillEllipse(m, new Rect(s * 0.01f, -s * 0.47f, s * 0.26f, s * 0.2f), ribbon);
        r.FillEllipse(m, new Rect(-s * 0.19f, -s * 0.42f, s * 0.12f, s * 0.1f), Shade(ribbon, 0.25f));
        r.FillEllipse(m, new Rect(s * 0.07f, -s * 0.42f, s * 0.12f, s * 0.1f), Shade(ribbon, 0.25f));
        r.FillEllipse(m, new Rect(-s * 0.08f, -s * 0.36f, s * 0.16f, s * 0.14f), Light(ribbon, 0.15f));
    }

    /// <summary>A hammer of side <paramref name="s"/> centred on the origin: a handle below a block head.</summary>
    private static void DrawHammer(IRenderer r, in Matrix3x2 m, float s, Color head, Color handle)
    {
        r.FillRoundedRect(m, new Rect(-s * 0.07f, -s * 0.2f, s * 0.14f, s * 0.68f), s * 0.06f, handle);
        r.FillRoundedRect(m, new Rect(-s * 0.42f, -s * 0.46f, s * 0.84f, s * 0.3f), s * 0.06f, head);
        r.FillRect(m, new Rect(-s * 0.42f, -s * 0.26f, s * 0.84f, s * 0.06f), Shade(head, 0.2f));
    }
}
