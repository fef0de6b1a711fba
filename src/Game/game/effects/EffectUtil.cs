using Engine.Core;
using Engine.Resources;
using OrbitCore;
using Skeleton;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Loads the board's and the rewards' effects ("Effect/…") and hosts them in UI holders. An effect is a
/// skeleton description (see <see cref="SkeletonData"/>) read from its bundle; one whose description carries
/// "particles": { "duration": seconds } is a particle stand-in. Descriptions are read once per path.
/// </summary>
public sealed class EffectUtil
{
    private EffectUtil() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static EffectUtil Run => RunSlot<EffectUtil>.GetOrMake(static () => new EffectUtil());

    /// <summary>Scale of an effect object before a holder wraps it (the holder multiplies by 100).</summary>
    public const float WrapScale = 0.01f;

    private sealed record Description(SkeletonData Data, float ParticleDuration);

    private static readonly Dictionary<string, Description?> Cache = new(StringComparer.Ordinal);

    /// <summary>Reads descriptions from the bundles; tests may supply their own through <see cref="Register"/>.</summary>
    public static Func<string, string?> DescriptionSource { get => Run.descriptionSource; set => Run.descriptionSource = value; }

    /// <summary>Uses <paramref name="json"/> as the description of <paramref name="path"/> from now on.</summary>
    public static void Register(string path, string json) => Cache[path] = Parse(path, json);

    /// <summary>Forgets every description read so far.</summary>
    public static void ClearCache() => Cache.Clear();

    // ---- particle effects ----

    /// <summary>A new effect whose particles keep looping on unscaled time; null (logged) when it cannot be loaded.</summary>
    public static SceneObject? LoadEffect(string path) => Create(path, loop: true);

    public static SceneObject? LoadEffect(string path, UiGraph? holder) => Wrap(LoadEffect(path), holder);

    public static SceneObject? LoadEffect(string path, SceneObject? parent) => Parent(LoadEffect(path), parent);

    /// <summary>A new effect whose particles play once on unscaled time; the object is destroyed when they stop.</summary>
    public static SceneObject? LoadEffectOnce(string path) => Create(path, loop: false);

    public static SceneObject? LoadEffectOnce(string path, UiGraph? holder) => Wrap(LoadEffectOnce(path), holder);

    public static SceneObject? LoadEffectOnce(string path, SceneObject? parent) => Parent(LoadEffectOnce(path), parent);

    public static void DestroyEffect(SceneObject? obj)
    {
        if (obj is { IsDestroyed: false }) SceneObject.Destroy(obj);
    }

    // ---- skeleton effects ----

    /// <summary>A skeleton effect on unscaled time in the holder, playing <paramref name="animation"/> looped.</summary>
    public static SkeletonAnimation? LoadSkeletonLoop(string path, UiGraph? holder, string animation)
    {
        var skeleton = CreateSkeleton(path);
        if (skeleton is null || holder is null) return skeleton;
        UIHelper.WrapSkeletonLoop(holder, skeleton, animation);
        return skeleton;
    }

    /// <summary>The same, playing <paramref name="first"/> once and then <paramref name="loop"/> looped.</summary>
    public static SkeletonAnimation? LoadSkeleton(string path, UiGraph? holder, string first, string loop)
    {
        var skeleton = LoadSkeletonOnce(path, holder, first);
        if (skeleton is not null) SkeletonAnimHelper.AppendAnimationLoop(skeleton, loop);
        return skeleton;
    }

    /// <summary>The same, playing <paramref name="animation"/> once.</summary>
    public static SkeletonAnimation? LoadSkeletonOnce(string path, UiGraph? holder, string animation)
    {
        var skeleton = CreateSkeleton(path);
        if (skeleton is null) return null;
        if (holder is not null) UIHelper.WrapSkeletonOnce(holder, skeleton, animation);
        else SkeletonAnimHelper.PlayAnimation(skeleton, animation);
        return skeleton;
    }

    public static void DestroySkeleton(SkeletonAnimation? skeleton)
    {
        if (skeleton is { IsDestroyed: false } && skeleton.SceneObject is { IsDestroyed: false } o) SceneObject.Destroy(o);
    }

    /// <summary>Seconds of one animation of an effect; 0 when the effect or the animation is unknown.</summary>
    public static float GetAnimationDuration(string path, string animation)
        => Find(path)?.Data.FindAnimation(animation)?.Duration ?? 0f;

    // ---- building ----

    private static SkeletonAnimation? CreateSkeleton(string path)
    {
        var d = Find(path);
        if (d is null) return null;
        var anim = SkeletonAnimation.Create(d.Data, null, Name(path));
        anim.UnscaledTime = true;
        anim.SceneObject.LocalScale = new System.Numerics.Vector3(WrapScale);
        return anim;
    }

    private static SceneObject? Create(string path, bool loop)
    {
        var d = Find(path);
        if (d is null) return null;
        var anim = SkeletonAnimation.Create(d.Data, null, Name(path));
        var o = anim.SceneObject;
        o.LocalScale = new System.Numerics.Vector3(WrapScale);
        var particles = o.AddComponent<EffectParticles>();
        particles.Duration = d.ParticleDuration > 0f ? d.ParticleDuration : FirstDuration(d.Data);
        particles.Figure = anim;
        particles.Play(loop, unscaled: true, destroyOnStop: !loop);
        return o;
    }

    private static float FirstDuration(SkeletonData data) => data.Animations.Count > 0 ? data.Animations[0].Duration : 0.5f;

    private static SceneObject? Wrap(SceneObject? obj, UiGraph? holder)
    {
        if (obj is not null && holder is not null) UIHelper.WrapSceneObject(holder, obj);
        return obj;
    }

    private static SceneObject? Parent(SceneObject? obj, SceneObject? parent)
    {
        if (obj is not null) SceneObjectUtil.SetParent(obj, parent, true);
        return obj;
    }

    private static string Name(string path) => path.StartsWith("Effect/", StringComparison.Ordinal) ? path["Effect/".Length..] : path;

    private static Description? Find(string path)
    {
        if (Cache.TryGetValue(path, out var d)) return d;
        string? json = null;
        try { json = DescriptionSource(path); }
        catch (Exception e) { LogUtil.LogError($"[EffectUtil]Reading \"{path}\" failed: {e.Message}"); }
        d = json is null ? null : Parse(path, json);
        if (json is null) LogUtil.LogError($"[EffectUtil]No effect \"{path}\".");
        Cache[path] = d;
        return d;
    }

    private static Description? Parse(string path, string json)
    {
        var data = SkeletonData.FromJson(json, path);
        if (data is null) return null;
        float duration = 0f;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(json, new System.Text.Json.JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            });
            if (doc.RootElement.TryGetProperty("particles", out var p) && p.ValueKind == System.Text.Json.JsonValueKind.Object
                && p.TryGetProperty("duration", out var dur) && dur.TryGetSingle(out var seconds) && seconds > 0f)
                duration = seconds;
        }
        catch (System.Text.Json.JsonException) { }
        return new Description(data, duration);
    }

    private static string? ReadFromBundle(string path)
    {
        var assetPath = BundlePathUtil.Instance.GetAssetPath(path);
        var asset = AssetBundleManager.Instance.LoadAsset(assetPath);
        return asset is TextAsset text ? text.Text : null;
    }

    private Func<string, string?> descriptionSource = ReadFromBundle;
}
