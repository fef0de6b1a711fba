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
            case SkeletonShape.Sparkle:
                DrawSparkles(renderer, m, s, color, phase);
                break;
            case SkeletonShape.Confetti:
                DrawConfetti(renderer, m, s, SkeletonData.Palette, color.Af, phase);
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

    // Glints of a sparkle figure as (angle in degrees, distance, size), all in parts of the figure's side: four on
    // the ring, placed off the vertical so they keep clear of what sits above and below, and two on the face.
    private static readonly (float Angle, float Distance, float Size)[] Glints =
    [
        (-20f, 0.36f, 0.1f), (35f, 0.36f, 0.07f), (160f, 0.36f, 0.1f), (215f, 0.36f, 0.07f),
        (-130f, 0.2f, 0.06f), (50f, 0.22f, 0.05f),
    ];

    /// <summary>
    /// Glints of side <paramref name="s"/> around the origin: each grows and fades once per pass, in turn, as a
    /// soft halo, two crossed tapering beams and a white core, and stays within the figure's square.
    /// </summary>
    private static void DrawSparkles(IRenderer r, in Matrix3x2 m, float s, Color color, float phase)
    {
        var beam = Light(color, 0.45f);
        for (int i = 0; i < Glints.Length; i++)
        {
            var (angle, distance, size) = Glints[i];
            float t = (phase + i / (float)Glints.Length) % 1f;
            float glow = 0.5f - 0.5f * MathF.Cos(t * MathF.PI * 2f);
            if (glow < 0.02f) continue;
            float k = s * size * (0.35f + 0.65f * glow);
            float a = angle * MathUtil.Deg2Rad;
            var at = Matrix3x2.CreateTranslation(MathF.Cos(a) * s * distance, MathF.Sin(a) * s * distance) * m;
            r.FillEllipse(at, new Rect(-k * 0.55f, -k * 0.55f, k * 1.1f, k * 1.1f), color.Fade(0.35f * glow));
            r.FillEllipse(at, new Rect(-k, -k * 0.13f, k * 2f, k * 0.26f), beam.Fade(glow));
            r.FillEllipse(at, new Rect(-k * 0.13f, -k, k * 0.26f, k * 2f), beam.Fade(glow));
            r.FillEllipse(at, new Rect(-k * 0.18f, -k * 0.18f, k * 0.36f, k * 0.36f), Color.White.Fade(color.Af * glow));
        }
    }

    private const int ConfettiPieces = 28;

    /// <summary>
    /// Confetti of side <paramref name="s"/>: pieces in the palette's colours leave two points at a good third of
    /// the side left and right of the origin, fly up and outwards, fall and flutter; none crosses between the two
    /// points, so what sits there stays readable. <paramref name="phase"/> runs once from launch to landing.
    /// </summary>
    private static void DrawConfetti(IRenderer r, in Matrix3x2 m, float s, IReadOnlyList<Color> palette, float alpha, float phase)
    {
        for (int i = 0; i < ConfettiPieces; i++)
        {
            float side = (i & 1) == 0 ? -1f : 1f;
            float u1 = Hash01(i, 1), u2 = Hash01(i, 2), u3 = Hash01(i, 3);
            float t = Math.Clamp(phase * (0.85f + 0.3f * u3), 0f, 1f);
            float vx = s * (0.12f + 0.4f * u1), vy = s * (0.45f + 0.5f * u2), gravity = s * 1.5f;
            float x = side * (s * 0.42f + vx * t + s * 0.02f * MathF.Sin(t * 14f + i));
            float y = -vy * t + gravity * t * t;
            float spin = (u1 * 6f + t * (6f + 8f * u2)) * side;
            float flip = MathF.Abs(MathF.Cos(t * (9f + 7f * u3) + i));
            float w = s * 0.026f * (0.25f + 0.75f * flip), h = s * 0.048f;
            var piece = Matrix3x2.CreateRotation(spin) * Matrix3x2.CreateTranslation(x, y) * m;
            var c = palette[i % palette.Count];
            r.FillRect(piece, new Rect(-w / 2f, -h / 2f, w, h), Shade(c, 0.2f * (1f - flip)).Fade(alpha));
        }
    }

    /// <summary>A steady pseudo-random value in [0, 1) for a piece and a channel.</summary>
    private static float Hash01(int piece, int channel)
    {
        uint h = (uint)(piece * 73856093) ^ (uint)(channel * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>A hammer of side <paramref name="s"/> centred on the origin: a handle below a block head.</summary>
    private static void DrawHammer(IRenderer r, in Matrix3x2 m, float s, Color head, Color handle)
    {
        r.FillRoundedRect(m, new Rect(-s * 0.07f, -s * 0.2f, s * 0.14f, s * 0.68f), s * 0.06f, handle);
        r.FillRoundedRect(m, new Rect(-s * 0.42f, -s * 0.46f, s * 0.84f, s * 0.3f), s * 0.06f, head);
        r.FillRect(m, new Rect(-s * 0.42f, -s * 0.26f, s * 0.84f, s * 0.06f), Shade(head, 0.2f));
    }
}
