using Engine.Audio;
using Engine.Bundles;
using Engine.Capture;
using Engine.Core;
using Engine.Devices;
using Engine.Gui;
using Engine.Logging;
using Engine.Platform;
using Engine.Prefs;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;

namespace Engine;

/// <summary>What a host is made with; tests pass a manual time source and a recording renderer.</summary>
public sealed class EngineOptions
{
    public IRealTimeSource? TimeSource { get; init; }
    public IRenderer? Renderer { get; init; }
    public string? PersistentDataPath { get; init; }
    public string? StreamingAssetsPath { get; init; }
    /// <summary>Root folder of the built-in resources.</summary>
    public string? ResourcesPath { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxPlayer;
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    /// <summary>Sound output; null plays silently (<see cref="SilentAudioBackend"/>).</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>Frame read-back for screenshots; null means screenshots fail (logged).</summary>
    public ICaptureBackend? Capture { get; init; }
}

/// <summary>
/// The engine: scenes, objects, components, clocks, input and the frame loop. One host is current at a time
/// (<see cref="Current"/>); the engine's static facades read it, and the layers above keep their state of a run on
/// it (<see cref="GetState{T}"/>), so disposing the host ends that state too.
///
/// Order of one frame (<see cref="Step"/>):
/// 1. clocks advance; 2. input is latched; 3. requested scene loads run, then operations that finished
/// (resource and bundle loads queued in an earlier frame, web responses) complete and delayed sounds start;
/// 4. Start of new components;
/// 5. fixed steps (FixedUpdate, then routines waiting for a fixed step), as many as the scaled time asks;
/// 6. Update; 7. routines waiting for a frame, a time, a condition or an operation; 8. LateUpdate;
/// 9. drawing: drawables by order, then immediate-mode drawing (OnGUI); 10. routines waiting for the end of
/// the frame; 11. deferred destroys; 12. <see cref="FrameEnded"/> (preference flush, capture); 13. quit if asked.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static EngineHost? _current;
    private static int _stateSlots;

    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _pendingStart = new();
    private readonly CallbackList _update = new(), _lateUpdate = new(), _fixedUpdate = new(), _gui = new();
    private readonly List<Component> _all = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<IDrawable> _drawables = new();
    private bool _drawablesDirty;
    private float _fixedAccumulator;
    private int _nextObjectId;
    private bool _quitRequested;
    private bool _started;
    private PrefStore? _prefs;
    private IAudioBackend _audio;
    private AudioMixer? _audioMixer;
    private ResourceStore? _resourceStore;
    private BundleRegistry? _bundles;
    private CaptureQueue? _captures;
    private Scene? _templateScene;
    private object?[] _states = [];
    private readonly List<object> _statesMade = new();

    public EngineHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Clock = new EngineClock(options.TimeSource ?? new StopwatchTimeSource());
        Renderer = options.Renderer ?? new RecordingRenderer();
        Routines = new RoutineScheduler(Clock);
        Input = new InputState();
        Screen = new ScreenState();
        Screen.SetWindowSize(options.WindowWidth, options.WindowHeight);
        Application = new ApplicationState
        {
            Platform = options.Platform,
            PersistentDataPath = options.PersistentDataPath ?? DefaultPersistentPath(),
            StreamingAssetsPath = options.StreamingAssetsPath ?? Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            DataPath = options.ResourcesPath ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            IsPlaying = true,
        };
        Scenes = new SceneManager(this);
        Fonts = new FontRegistry();
        _audio = options.Audio ?? new SilentAudioBackend(() => Clock.RealtimeSinceStartupAsDouble);
        Capture = options.Capture;
        Gui = new GuiContext(this);
        GuiFrameStarting += Gui.BeginPass;
        GuiFrameEnded += Gui.EndPass;
        FrameEnded += EndOfFrameServices;
        Paused += SavePrefs;
        Quit += OnQuitServices;
        _current = this;
    }

    /// <summary>The running host; engine statics read it.</summary>
    public static EngineHost Current => _current ?? throw new InvalidOperationException("No engine host is running.");
    public static bool HasCurrent => _current is not null;

    /// <summary>The running host, or null between hosts.</summary>
    public static EngineHost? CurrentOrNull => _current;

    public EngineClock Clock { get; }
    public IRenderer Renderer { get; set; }
    public RoutineScheduler Routines { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public ApplicationState Application { get; }
    public SceneManager Scenes { get; }
    public FontRegistry Fonts { get; }
    /// <summary>Colour the window is cleared to each frame.</summary>
    public Color ClearColor { get; set; } = Color.Black;
    public bool IsRunning { get; private set; } = true;

    /// <summary>The preference store, in "prefs.jsonl" under the persistent data folder; opened on first use.</summary>
    public PrefStore Prefs => _prefs ??= new PrefStore(Path.Combine(Application.PersistentDataPath, PrefStore.DefaultFileName));

    /// <summary>Sound output; setting null returns to a silent backend. Sources made earlier keep their voices.</summary>
    public IAudioBackend Audio
    {
        get => _audio;
        set => _audio = value ?? new SilentAudioBackend(() => Clock.RealtimeSinceStartupAsDouble);
    }

    /// <summary>Frame read-back for screenshots; null when this host cannot read its frames.</summary>
    public ICaptureBackend? Capture { get; set; }

    internal PendingOperations Operations { get; } = new();
    internal AudioMixer AudioMixer => _audioMixer ??= new AudioMixer(this);
    internal ResourceStore ResourceStore => _resourceStore ??= new ResourceStore(this);
    internal BundleRegistry Bundles => _bundles ??= new BundleRegistry();
    internal CaptureQueue Captures => _captures ??= new CaptureQueue(this);
    internal GuiContext Gui { get; }
    /// <summary>Holds object templates: never loaded, so its objects never run.</summary>
    internal Scene TemplateScene => _templateScene ??= new Scene("Templates", -1) { HoldsTemplates = true, IsLoaded = false };

    /// <summary>Called once before the first scene's objects are built.</summary>
    public event Action? BeforeFirstSceneLoad;
    /// <summary>Called once after the first scene was built.</summary>
    public event Action? AfterFirstSceneLoad;
    /// <summary>The last step of every frame.</summary>
    public event Action? FrameEnded;
    /// <summary>Raised after the quit callbacks ran; backends close the window.</summary>
    public event Action? Quit;

    /// <summary>Raised once by <see cref="Dispose"/>, after quitting and before the layers' states are disposed,
    /// while this host is still current: the layers above end their run here, top down.</summary>
    public event Action? Ending;

    /// <summary>Loads the first scene, running the start-up hooks around it.</summary>
    public void Start(string firstScene)
    {
        if (_started) return;
        _started = true;
        try { BeforeFirstSceneLoad?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] start-up hook failed:"); }
        Scenes.LoadNow(firstScene);
        try { AfterFirstSceneLoad?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] first-scene hook failed:"); }
    }

    /// <summary>Runs one frame in the documented order.</summary>
    public void Step()
    {
        if (!IsRunning) return;
        _current = this;
        Clock.BeginFrame();
        Input.Latch();
        Scenes.ProcessPending();
        Operations.Run(Clock.FrameCount);
        _audioMixer?.Tick();
        RunStarts();
        RunFixedSteps();
        Run(_update, static c => c.Update(), "Update");
        Routines.RunPhase(Routine.WaitKind.NextFrame);
        Run(_lateUpdate, static c => c.LateUpdate(), "LateUpdate");
        Draw();
        Routines.RunPhase(Routine.WaitKind.EndOfFrame);
        ProcessDestroys();
        try { FrameEnded?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] end-of-frame hook failed:"); }
        if (_quitRequested) DoQuit();
    }

    /// <summary>Steps <paramref name="frames"/> frames, moving a manual clock by <paramref name="dt"/> before each.</summary>
    public void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames && IsRunning; i++)
        {
            if (Clock.Source is ManualTimeSource m) m.Advance(dt);
            Step();
        }
    }

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time passed.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f) => StepFrames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsEnabledNow) { continue; }
            c.Started = true;
            Guard(c, "Start", static x => x.Start());
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Clock.DeltaTime;
        float step = Clock.FixedDeltaTime;
        if (step <= 0) return;
        int n = 0;
        while (_fixedAccumulator >= step && n < 8)
        {
            _fixedAccumulator -= step;
            Clock.FixedTime += step;
            Run(_fixedUpdate, static c => c.FixedUpdate(), "FixedUpdate");
            Routines.RunPhase(Routine.WaitKind.FixedStep);
            n++;
        }
        if (n == 8) _fixedAccumulator = 0;
    }

    private void Run(CallbackList list, Action<Component> call, string name)
    {
        int count = list.Count; // components enabled during the pass wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.IsEnabledNow || !c.Started) continue;
            try { call(c); }
            catch (Exception e) { SceneObject.LogGuarded(c, name, e); }
        }
        list.Compact();
    }

    private void Draw()
    {
        var r = Renderer;
        r.BeginFrame(Screen.Width, Screen.Height, ClearColor);
        try
        {
            if (_drawablesDirty)
            {
                _drawables.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
                _drawablesDirty = false;
            }
            for (int i = 0; i < _drawables.Count; i++)
            {
                try { _drawables[i].Draw(r); }
                catch (Exception e) { EngineLog.Exception(e, $"[{_drawables[i].GetType().Name}.Draw]"); }
            }
            if (_gui.Count > 0)
            {
                GuiFrameStarting?.Invoke();
                Run(_gui, static c => c.OnGUI(), "OnGUI");
                GuiFrameEnded?.Invoke();
            }
        }
        finally { r.EndFrame(); }
    }

    private void EndOfFrameServices()
    {
        _captures?.Process();
        _prefs?.SaveIfChanged();
    }

    private void SavePrefs() => _prefs?.Save();

    private void OnQuitServices()
    {
        _captures?.Process();
        _prefs?.Save();
        _bundles?.UnloadAll(unloadAllObjects: false);
    }

    /// <summary>Hooks for the immediate-mode drawing state around the OnGUI pass.</summary>
    internal event Action? GuiFrameStarting, GuiFrameEnded;

    public void AddDrawable(IDrawable d)
    {
        if (_drawables.Contains(d)) return;
        _drawables.Add(d);
        _drawablesDirty = true;
    }

    public void RemoveDrawable(IDrawable d) => _drawables.Remove(d);

    /// <summary>Call when a drawable's order changed.</summary>
    public void SortDrawables() => _drawablesDirty = true;

    // ---- application events ----

    public void SendFocus(bool hasFocus)
    {
        Application.IsFocused = hasFocus;
        foreach (var c in _all.ToArray())
            if (c.TypeInfo.Focus && c.IsEnabledNow) Guard(c, "OnApplicationFocus", x => x.OnApplicationFocus(hasFocus));
    }

    public void SendPause(bool paused)
    {
        Application.IsPaused = paused;
        foreach (var c in _all.ToArray())
            if (c.TypeInfo.Pause && c.IsEnabledNow) Guard(c, "OnApplicationPause", x => x.OnApplicationPause(paused));
        if (paused) Paused?.Invoke();
    }

    /// <summary>Raised after the pause callbacks when the application pauses (preferences flush here).</summary>
    public event Action? Paused;

    public void SendLowMemory() => Application.RaiseLowMemory();

    /// <summary>Quits at the end of the current frame (or now, between frames).</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs the quit callbacks and stops the host.</summary>
    public void QuitNow() => DoQuit();

    private void DoQuit()
    {
        if (!IsRunning) return;
        Application.IsQuitting = true;
        try { Application.RaiseQuitting(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] quitting hook failed:"); }
        foreach (var c in _all.ToArray())
            if (c.TypeInfo.Quit && !c.IsDestroyed) Guard(c, "OnApplicationQuit", static x => x.OnApplicationQuit());
        IsRunning = false;
        Application.IsPlaying = false;
        try { Quit?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] quit hook failed:"); }
    }

    /// <summary>Quits if still running, raises <see cref="Ending"/>, disposes the layers' states (<see cref="GetState{T}"/>) and stops being current.</summary>
    public void Dispose()
    {
        if (IsRunning) DoQuit();
        var ending = Ending;
        Ending = null;
        try { ending?.Invoke(); }
        catch (Exception e) { EngineLog.Exception(e, "[EngineHost] ending hook failed:"); }
        DisposeStates();
        if (_current == this) _current = null;
    }

    // ---- state of the layers above ----

    /// <summary>
    /// The state a layer above the engine keeps for this host (its registries, lists and settings of one run),
    /// made on first use. Each state type has a fixed slot, so a look-up is an array read. States that are
    /// <see cref="IDisposable"/> are disposed with the host, the last made first; a state asked for after that is
    /// a new, empty one.
    /// </summary>
    public T GetState<T>() where T : class, new()
    {
        int slot = StateSlot<T>.Index;
        var states = _states;
        if ((uint)slot < (uint)states.Length && states[slot] is T state) return state;
        return MakeState<T>(slot);
    }

    /// <summary>The state of type <typeparamref name="T"/> if this host has made one, without making it.</summary>
    public T? FindState<T>() where T : class
    {
        int slot = StateSlot<T>.Index;
        var states = _states;
        return (uint)slot < (uint)states.Length ? states[slot] as T : null;
    }

    private T MakeState<T>(int slot) where T : class, new()
    {
        if (slot >= _states.Length) Array.Resize(ref _states, Math.Max(slot + 1, _states.Length * 2));
        var state = new T();
        _states[slot] = state;
        _statesMade.Add(state);
        return state;
    }

    /// <summary>The slot of one state type in every host's state array.</summary>
    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _stateSlots) - 1;
    }

    private void DisposeStates()
    {
        for (int i = _statesMade.Count - 1; i >= 0; i--)
        {
            if (_statesMade[i] is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception e) { EngineLog.Exception(e, $"[EngineHost] disposing {d.GetType().Name} failed:"); }
        }
        _statesMade.Clear();
        Array.Clear(_states);
    }

    // ---- object and component bookkeeping ----

    internal int NextObjectId() => ++_nextObjectId;
    internal void RegisterObject(SceneObject o) => _objects.Add(o);
    internal void UnregisterObject(SceneObject o) => _objects.Remove(o);
    internal IReadOnlyList<SceneObject> AllObjects() => _objects;
    public int ObjectCount => _objects.Count;

    internal void RegisterComponent(Component c) => _all.Add(c);
    internal void UnregisterComponent(Component c)
    {
        _all.Remove(c);
        c.SceneObject.RemoveComponentInternal(c);
    }

    internal void AwakeObject(SceneObject o)
    {
        foreach (var c in o.Components.ToArray()) AwakeComponent(c);
    }

    internal void AwakeComponent(Component c)
    {
        if (c.Awakened || c.IsDestroyed) return;
        c.Awakened = true;
        Guard(c, "Awake", static x => x.Awake());
    }

    internal void OnComponentEnabled(Component c)
    {
        var t = c.TypeInfo;
        if (t.Update) _update.Add(c);
        if (t.LateUpdate) _lateUpdate.Add(c);
        if (t.FixedUpdate) _fixedUpdate.Add(c);
        if (t.OnGUI) _gui.Add(c);
        if (!c.Started) _pendingStart.Add(c);
    }

    internal void OnComponentDisabled(Component c)
    {
        var t = c.TypeInfo;
        if (t.Update) _update.Remove(c);
        if (t.LateUpdate) _lateUpdate.Remove(c);
        if (t.FixedUpdate) _fixedUpdate.Remove(c);
        if (t.OnGUI) _gui.Remove(c);
    }

    internal void Guard(Component c, string name, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { SceneObject.LogGuarded(c, name, e); }
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.DestroyTree();
    }

    private void ProcessDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o) DestroyNow(o);
                else if (t is Component c && !c.IsDestroyed) c.DestroyInternal(c.SceneObject.ActiveInHierarchy);
            }
        }
    }

    private static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "numbermerge");
    }
}
