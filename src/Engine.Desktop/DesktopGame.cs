/*
 * Runs the engine host inside MonoGame's loop. The constructor sizes the window and hooks the
 * events, and LoadContent builds the renderer, audio, capture and input and hands them to the
 * host. Update then applies the frame settings, starts the host on its first pass, watches for
 * minimising and polls input; Draw advances the engine by one step. The _started flag keeps Draw
 * and the pause checks from touching a host that has not begun.
 */
using Engine.Desktop.Audio;
using Engine.Desktop.Capture;
using Engine.Desktop.Devices;
using Engine.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Desktop;

/// <summary>
/// The MonoGame game that carries an <see cref="EngineHost"/>: one engine frame per drawn MonoGame frame
/// (stepped inside Draw, so a capture at the end of the frame reads the finished back buffer before it is
/// presented), real time, the application's frame rate and vsync, window size, focus, minimising (pause) and close.
/// </summary>
internal sealed class DesktopGame : Game
{
    private readonly EngineHost _host;
    private readonly DesktopRunOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private MonoGameInput? _input;
    private FrameBudget? _budget;
    private readonly IdleCompaction _compaction = new();
    private readonly WindowPause _pause;
    /// <summary>
    /// The minimum value stands for "nothing applied yet", so the first pass of ApplyFrameSettings
    /// sees both settings as changed.
    /// </summary>
    private int _appliedFrameRate = int.MinValue, _appliedVSync = int.MinValue;
    private bool _resizing, _started;
    /// <summary>
    /// Null when no work area could be read; the window then keeps the host's requested size and
    /// its default position.
    /// </summary>
    private (int X, int Y, int Width, int Height)? _placement;

    public DesktopGame(EngineHost host, DesktopRunOptions options)
    {
        _host = host;
        _options = options;
        _pause = new WindowPause(host);
        // The wished size shrinks (aspect kept) to the display's work area, so no part of the window opens off screen.
        if (SdlDisplay.WorkArea(Window.Handle) is { } area)
            _placement = Engine.Platform.WindowPlacement.Fit(host.Screen.Width, host.Screen.Height, area.X, area.Y, area.Width, area.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _placement?.Width ?? host.Screen.Width,
            PreferredBackBufferHeight = _placement?.Height ?? host.Screen.Height,
            SynchronizeWithVerticalRetrace = host.Application.VSyncCount > 0,
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = host.Application.ProductName;
        // Quitting works from both sides: the engine's Quit calls Exit, and closing the window
        // raises Exiting, which calls QuitNow. The IsRunning check there keeps a host that has
        // already stopped from being told again.
        _host.Quit += OnEngineQuit;
        Exiting += OnExitingWindow;
        Activated += OnActivatedWindow;
        Deactivated += OnDeactivatedWindow;
    }

    public MonoGameRenderer? Renderer { get; private set; }
    public MonoGameAudioBackend? Audio { get; private set; }
    public MonoGameCaptureBackend? Capture { get; private set; }
    /// <summary>True once the window and its graphics device exist: failures after that are not "no display".</summary>
    public bool WindowOpened { get; private set; }
    /// <summary>True when the run asked for a screenshot and could not write it.</summary>
    public bool Failed => _budget?.Failed ?? false;

    protected override void Initialize()
    {
        Window.ClientSizeChanged += OnClientSizeChanged;
        // The base call runs LoadContent, so the graphics objects exist once it returns.
        base.Initialize();
        if (_placement is { } p) Window.Position = new Point(p.X, p.Y);
    }

    protected override void LoadContent()
    {
        Renderer = new MonoGameRenderer(GraphicsDevice, _host.Fonts);
        Capture = new MonoGameCaptureBackend(GraphicsDevice);
        Audio = new MonoGameAudioBackend(() => _host.Clock.RealtimeSinceStartupAsDouble);
        _input = new MonoGameInput(_host.Input, Window, _options.ScriptedPointer);
        // The host must have these before Start, which waits for the first Update.
        _host.Renderer = Renderer;
        _host.Audio = Audio;
        _host.Capture = Capture;
        _budget = new FrameBudget(_host, _options);
        var pp = GraphicsDevice.PresentationParameters;
        // Uses the back buffer actually created, which may differ from the preferred size.
        _host.Screen.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
        // Set last, so an exception earlier in loading leaves it false.
        WindowOpened = true;
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameSettings();
        if (!_started)
        {
            _started = true;
            _host.Start(_options.FirstScene);
        }
        // Comes before the inactive return below, so a window minimised without focus is still
        // noticed.
        _pause.Observe(SdlWindowState.IsMinimized(Window.Handle));
        if (!IsActive && !_host.Application.RunInBackground)
        {
            // Without a Draw there is no engine step, so an unfocused game stands still unless it
            // may run in the background.
            SuppressDraw();
            return;
        }
        // Polling comes before the Draw that steps the engine, so the step sees this input. With a
        // fixed time step MonoGame can run several Updates before one Draw, so several polls may
        // precede one step.
        _input?.Poll(IsActive, _host.Clock.FrameCount);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_started || !_host.IsRunning) return;
        _host.Step();
        if (Renderer is { } renderer) _compaction.AfterFrame(_host.Clock.RealtimeSinceStartupAsDouble, renderer.LastFrame.Repeated);
    }

    private void ApplyFrameSettings()
    {
        var app = _host.Application;
        if (app.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = app.TargetFrameRate;
            // A rate of 60 gives 166,666 ticks, about 16.67 ms. Zero or a negative rate selects a
            // variable time step and skips the division.
            IsFixedTimeStep = _appliedFrameRate > 0;
            if (IsFixedTimeStep) TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / _appliedFrameRate);
        }
        if (app.VSyncCount != _appliedVSync)
        {
            // The constructor already set vsync, so the first pass only records the value and
            // avoids a needless device change.
            bool first = _appliedVSync == int.MinValue;
            _appliedVSync = app.VSyncCount;
            if (!first)
            {
                _graphics.SynchronizeWithVerticalRetrace = _appliedVSync > 0;
                _graphics.ApplyChanges();
            }
        }
        InactiveSleepTime = app.RunInBackground ? TimeSpan.Zero : TimeSpan.FromMilliseconds(20);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // ApplyChanges can raise this event again; the flag stops the nested call, and the finally
        // block clears it even when applying fails.
        if (_resizing) return;
        var b = Window.ClientBounds;
        // A window without area, as when minimised, keeps the last valid size.
        if (b.Width <= 0 || b.Height <= 0) return;
        _resizing = true;
        try
        {
            if (_graphics.PreferredBackBufferWidth != b.Width || _graphics.PreferredBackBufferHeight != b.Height)
            {
                _graphics.PreferredBackBufferWidth = b.Width;
                _graphics.PreferredBackBufferHeight = b.Height;
                _graphics.ApplyChanges();
            }
            _host.Screen.SetWindowSize(b.Width, b.Height);
        }
        finally { _resizing = false; }
    }

    // A restored window resumes before it takes the focus; a minimised one loses the focus before it pauses.
    private void OnActivatedWindow(object? sender, EventArgs e)
    {
        if (_started) _pause.Observe(SdlWindowState.IsMinimized(Window.Handle));
        // Focus is sent only when it differs from the host's state, so repeated window events
        // don't reach the game twice.
        if (!_host.Application.IsFocused) _host.SendFocus(true);
    }

    private void OnDeactivatedWindow(object? sender, EventArgs e)
    {
        if (_host.Application.IsFocused) _host.SendFocus(false);
        if (_started) _pause.Observe(SdlWindowState.IsMinimized(Window.Handle));
    }

    private void OnExitingWindow(object? sender, EventArgs e)
    {
        if (_host.IsRunning) _host.QuitNow();
    }

    private void OnEngineQuit() => Exit();

    protected override void UnloadContent()
    {
        // These stay null if loading never got that far, hence the conditional calls.
        _input?.Dispose();
        _budget?.Dispose();
        Renderer?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The host is passed in and can outlive this window, so its event must not keep a
            // reference to the game.
            _host.Quit -= OnEngineQuit;
            Window.ClientSizeChanged -= OnClientSizeChanged;
        }
        base.Dispose(disposing);
    }
}
