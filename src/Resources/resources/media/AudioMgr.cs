using Engine.Audio;
using Engine.Core;
using UiKit;

namespace OrbitCore;

/// <summary>
/// Music and sound effects: one music source, one shared effect channel, caller-owned channels, a pool of
/// dynamic channels that grows on demand, and the UI toolkit's button sound. The music and effect switches
/// are kept in the preferences "AudioMgr_isOpenBGM" and "AudioMgr_isOpenEffect".
/// </summary>
public sealed class AudioMgr : BaseMonoMgr<AudioMgr>
{
    public const string ResourceDir = "Audio/";
    public const string DefaultButtonSound = "ui_ButtonDefault";
    public const string OpenBGMKey = "AudioMgr_isOpenBGM";
    public const string OpenEffectKey = "AudioMgr_isOpenEffect";
    public const string NewEffectRootName = "NewEffectSources";
    public const string DynamicEffectRootName = "DynamicEffectSources";

    private readonly Dictionary<string, AudioClip> clipCache = new(StringComparer.Ordinal);
    private readonly List<AudioSource> newEffectSources = new();
    private readonly List<AudioSource> dynamicEffectSources = new();
    private readonly List<AudioSource> unscaleTimeSounds = new();
    private AudioListener? audioListener;
    private AudioSource? bgmSource;
    private AudioSource? effectSource;
    private SceneObject? newEffectRoot;
    private SceneObject? dynamicEffectRoot;
    private float currUISoundVolume = 1f;
    private bool isOpenBGM = true;
    private bool isOpenEffect = true;
    private bool isPausedAll;

    /// <summary>
    /// Loads a clip by its full path ("Audio/" + name) when it is not cached; <see cref="LoadFromAssets"/> by
    /// default. A missing clip is reported by the loader and delivered as null.
    /// </summary>
    public Func<string, AudioClip?> ClipLoader { get; set; } = LoadFromAssets;

    public AudioListener? AudioListener => audioListener;
    public AudioSource? BgmSource => bgmSource;
    public AudioSource? EffectSource => effectSource;
    public IReadOnlyList<AudioSource> NewEffectSources => newEffectSources;
    public IReadOnlyList<AudioSource> DynamicEffectSources => dynamicEffectSources;
    public IReadOnlyList<AudioSource> UnscaleTimeSounds => unscaleTimeSounds;
    public IReadOnlyDictionary<string, AudioClip> ClipCache => clipCache;

    public override void Init()
    {
        base.Init();
        AppDispatcher.Instance.AddListener(AppMsg.TimeScaleChanged, OnTimeScaleChanged);
        audioListener ??= SceneObject.AddComponent<AudioListener>();
        bgmSource ??= NewSource(SceneObject, loop: true);
        effectSource ??= NewSource(SceneObject, loop: false);
        newEffectRoot ??= new SceneObject(NewEffectRootName, SceneObject);
        dynamicEffectRoot ??= new SceneObject(DynamicEffectRootName, SceneObject);
        LoadSwitches();
    }

    /// <summary>Reads both switches (default on) without touching a source or writing the preferences.</summary>
    public void LoadSwitches()
    {
        isOpenBGM = PrefsUtil.GetBool(OpenBGMKey, true);
        isOpenEffect = PrefsUtil.GetBool(OpenEffectKey, true);
        var root = ToolkitRoot;
        if (root is not null)
        {
            root.SoundVolume = 1f;
            currUISoundVolume = root.SoundVolume;
        }
        ApplyToolkitSound(isOpenEffect);
    }

    /// <summary>The UI manager builds its stage after this manager's <see cref="Init"/>: the toolkit's sound is joined here.</summary>
    public override void StartUp()
    {
        base.StartUp();
        ApplyToolkitSound(isOpenEffect);
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.RemoveListener(AppMsg.TimeScaleChanged, OnTimeScaleChanged);
    }

    /// <summary>Takes the audio clips among loaded permanent assets (path to asset) into the cache.</summary>
    public void InitPermanentAudioClip(IEnumerable<KeyValuePair<string, object?>> permanentAssets)
    {
        foreach (var (path, asset) in permanentAssets)
            if (asset is AudioClip clip) clipCache[path] = clip;
    }

    /// <summary>Makes "Audio/" + name the toolkit's default button sound; nothing changes when the clip is missing.</summary>
    public void InitDefaultButtonClickSound(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = DefaultButtonSound;
        var clip = LoadClip(name);
        if (clip is null) return;
        UiGlobalConfig.ButtonSound = name;
        UiGlobalConfig.ButtonSoundVolumeScale = 1f;
        ApplyToolkitSound(isOpenEffect);
    }

    // ---- switches ----

    public bool IsOpenBGM
    {
        get => isOpenBGM;
        set
        {
            isOpenBGM = value;
            PrefsUtil.SetBool(OpenBGMKey, value);
            if (bgmSource is null) return;
            bgmSource.Enabled = value;
            if (value) bgmSource.Play();
            else bgmSource.Pause();
        }
    }

    public bool IsOpenEffect
    {
        get => isOpenEffect;
        set
        {
            isOpenEffect = value;
            PrefsUtil.SetBool(OpenEffectKey, value);
            ApplyToolkitSound(value);
        }
    }

    /// <summary>
    /// Pauses every source and silences effects for the pause only: the stored effect choice is left as the
    /// player set it, and <see cref="UnPauseAllSource"/> returns to it.
    /// </summary>
    public void PauseAllSource()
    {
        isPausedAll = true;
        bgmSource?.Pause();
        ApplyToolkitSound(false);
        effectSource?.Pause();
        foreach (var s in newEffectSources) if (!s.IsDestroyed) s.Pause();
        foreach (var s in dynamicEffectSources) s.Pause();
    }

    public void UnPauseAllSource()
    {
        isPausedAll = false;
        if (isOpenBGM) bgmSource?.UnPause();
        ApplyToolkitSound(isOpenEffect);
        effectSource?.UnPause();
        foreach (var s in newEffectSources) if (!s.IsDestroyed) s.UnPause();
        foreach (var s in dynamicEffectSources) s.UnPause();
    }

    // ---- volumes ----

    public float BgmVolume
    {
        get => bgmSource?.Volume ?? 0f;
        set { if (bgmSource is not null) bgmSource.Volume = value; }
    }

    public float EffectVolume
    {
        get => effectSource?.Volume ?? 0f;
        set { if (effectSource is not null) effectSource.Volume = value; }
    }

    public float newEffectVolume
    {
        get => FirstVolume(newEffectSources);
        set => SetVolume(newEffectSources, value);
    }

    public float dynamicEffectVolume
    {
        get => FirstVolume(dynamicEffectSources);
        set => SetVolume(dynamicEffectSources, value);
    }

    // ---- music ----

    /// <summary>Makes "Audio/" + name the music and plays it from the start while music is on; the same track is not restarted.</summary>
    public void PlayBGM(string? name, bool unscaled)
    {
        if (string.IsNullOrEmpty(name) || bgmSource is null) return;
        if (bgmSource.Clip is { } current && current.Name == name) return;
        var clip = LoadClip(name);
        if (clip is null) return;
        bgmSource.Clip = clip;
        if (!isOpenBGM) return;
        ApplyPitch(bgmSource, unscaled);
        bgmSource.Play();
    }

    public void StopBGM()
    {
        if (bgmSource is null) return;
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    // ---- shared effect channel ----

    public void PlayOnceEffect(string? name, bool loop, bool unscaled)
    {
        if (effectSource is not null) PlayOnceEffect(effectSource, name, loop, unscaled);
    }

    /// <summary>Plays on the shared channel only when it is idle, so a running sound is never cut.</summary>
    public void PlayFullOnceEffect(string? name)
    {
        if (effectSource is not null) PlayFullOnceEffect(effectSource, name);
    }

    public void PlayUIButtonAudio() => PlayOnceEffect(DefaultButtonSound, false, true);

    public void StopOnceEffect()
    {
        if (effectSource is not null) StopOnceEffect(effectSource);
    }

    public void PauseOnceEffect() => effectSource?.Pause();

    public void ContinuousOnceEffect() => effectSource?.Play();

    // ---- caller-owned channels ----

    /// <summary>A new source under "NewEffectSources"; the caller keeps it.</summary>
    public AudioSource NewAudioSource()
    {
        var source = NewSource(newEffectRoot ?? SceneObject, loop: false);
        newEffectSources.Add(source);
        return source;
    }

    public void PlayOnceEffect(AudioSource? source, string? name, bool loop, bool unscaled)
    {
        if (!EffectsOn || string.IsNullOrEmpty(name) || source is null || source.IsDestroyed) return;
        var clip = source.Clip is { } current && current.Name == name ? current : LoadClip(name);
        if (clip is null) return;
        if (source.Loop != loop) source.Loop = loop;
        source.Clip = clip;
        ApplyPitch(source, unscaled);
        source.Play();
    }

    public void PlayFullOnceEffect(AudioSource? source, string? name)
    {
        if (source is null || source.IsDestroyed || source.IsPlaying) return;
        PlayOnceEffect(source, name, false, true);
    }

    public void StopOnceEffect(AudioSource? source)
    {
        if (source is null || source.IsDestroyed) return;
        source.Stop();
        source.Clip = null;
    }

    // ---- dynamic channels ----

    /// <summary>Plays on the first idle pooled channel (a new one when all are busy); null when nothing plays.</summary>
    public AudioSource? PlayDynamicEffect(string? name, float delay, bool loop, bool unscaled)
    {
        if (!EffectsOn || string.IsNullOrEmpty(name)) return null;
        AudioSource? source = null;
        foreach (var s in dynamicEffectSources)
        {
            if (s.IsPlaying) continue;
            source = s;
            break;
        }
        if (source is null)
        {
            source = NewSource(dynamicEffectRoot ?? SceneObject, loop: false);
            dynamicEffectSources.Add(source);
        }
        if (source.Loop != loop) source.Loop = loop;
        var clip = source.Clip is { } current && current.Name == name ? current : LoadClip(name);
        if (clip is null) return null;
        source.Clip = clip;
        ApplyPitch(source, unscaled);
        if (delay != 0f) source.PlayDelayed(delay);
        else source.Play();
        return source;
    }

    /// <summary>The sounds of the board and the rewards; the same as <see cref="PlayDynamicEffect"/>.</summary>
    public AudioSource? PlayGameAudio(string? name, float delay, bool loop, bool unscaled) => PlayDynamicEffect(name, delay, loop, unscaled);

    private void OnTimeScaleChanged(object? _)
    {
        foreach (var s in unscaleTimeSounds)
            if (!s.IsDestroyed) s.Pitch = TimeScaleUtil.NormalTimeScale;
    }

    /// <summary>
    /// The synchronous load through the current scene's asset loader, or the shared loader before the first
    /// scene; the resource layer finds a clip among the built-in resources or the bundles that ship them.
    /// </summary>
    public static AudioClip? LoadFromAssets(string path)
    {
        var loader = SceneMgr.Instance.CurrentScene?.SceneAssetLoader as AssetLoader ?? ResMgr.SharedLoader;
        return loader.SyncLoadAudioClip(path);
    }

    // ---- helpers ----

    /// <summary>A source listed as unscaled plays at normal speed; any other takes the time scale at its start.</summary>
    private void ApplyPitch(AudioSource source, bool unscaled)
    {
        if (unscaled)
        {
            if (!unscaleTimeSounds.Contains(source)) unscaleTimeSounds.Add(source);
            source.Pitch = TimeScaleUtil.NormalTimeScale;
        }
        else
        {
            unscaleTimeSounds.Remove(source);
            source.Pitch = TimeScaleUtil.GetTimeScale();
        }
    }

    private AudioClip? LoadClip(string name)
    {
        var path = ResourceDir + name;
        if (clipCache.TryGetValue(path, out var cached)) return cached;
        try { return ClipLoader(path); }
        catch (Exception e)
        {
            LogUtil.LogError("[AudioMgr]Loading " + path + " failed: " + e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    private static AudioSource NewSource(SceneObject owner, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }

    private static float FirstVolume(List<AudioSource> sources) => sources.Count == 0 ? 0f : sources[0].Volume;

    private static void SetVolume(List<AudioSource> sources, float value)
    {
        foreach (var s in sources) if (!s.IsDestroyed) s.Volume = value;
    }

    /// <summary>Effects play while the switch is on and no <see cref="PauseAllSource"/> is in force.</summary>
    private bool EffectsOn => isOpenEffect && !isPausedAll;

    private static UiRoot? ToolkitRoot => UiStage.Current is { IsDisposed: false } stage ? stage.Root : null;

    /// <summary>The toolkit's sound volume follows the effect switch; its button sounds play on the shared channel.</summary>
    private void ApplyToolkitSound(bool on)
    {
        var stage = UiStage.Current;
        if (stage is null || stage.IsDisposed) return;
        stage.Root.SoundVolume = on && !isPausedAll ? currUISoundVolume : 0f;
        stage.SoundPlayer = PlayToolkitSound;
    }

    private void PlayToolkitSound(string name, float volume)
    {
        if (!EffectsOn || effectSource is null || effectSource.IsDestroyed) return;
        var clip = LoadClip(name.StartsWith(ResourceDir, StringComparison.Ordinal) ? name[ResourceDir.Length..] : name);
        effectSource.PlayOneShot(clip, volume);
    }
}
