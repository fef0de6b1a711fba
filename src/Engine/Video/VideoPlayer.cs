using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Plays the picture of a video file (silent) on a camera's far plane: behind everything else drawn in the
/// camera's viewport, fitted inside it with its aspect kept. <see cref="Prepare"/> starts the decoder,
/// <see cref="IsPrepared"/> turns true once the size is known, <see cref="Play"/> runs the picture on the
/// unscaled clock at <see cref="PlaybackSpeed"/>, and <see cref="IsPlaying"/> turns false after the last frame.
/// A failure raises <see cref="ErrorReceived"/> on the main thread once and stops the player.
/// </summary>
public sealed class VideoPlayer : Component, IDrawable
{
    /// <summary>The file to play: a path, or a file:// address.</summary>
    public string? Url;
    public bool PlayOnAwake;
    public bool IsLooping;
    public float PlaybackSpeed = 1f;
    public Camera? TargetCamera;
    public float TargetCameraAlpha = 1f;

    public event Action<VideoPlayer, string>? ErrorReceived;

    private FfmpegVideoDecoder? _decoder;
    private FfmpegVideoDecoder.Frame? _next;
    private Texture? _texture;
    private double _time;
    private bool _registered, _failed;

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds of video played.</summary>
    public double Time => _time;
    /// <summary>The picture shown now; null before the first frame.</summary>
    public Texture? Texture => _texture;
    public int FramesShown { get; private set; }

    public int DrawOrder => int.MinValue / 2 + (int)(TargetCamera?.Depth ?? 0f);

    protected internal override void OnEnable()
    {
        if (!_registered && EngineHost.HasCurrent)
        {
            EngineHost.Current.AddDrawable(this);
            _registered = true;
        }
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Unregister();

    protected internal override void OnDestroy()
    {
        Unregister();
        StopDecoder();
    }

    /// <summary>Starts decoding; nothing when a decoder already runs.</summary>
    public void Prepare()
    {
        if (_decoder is not null) return;
        _failed = false;
        string? path = LocalPath(Url);
        if (path is null)
        {
            Fail("no video file is set");
            return;
        }
        if (!File.Exists(path))
        {
            Fail("the file does not exist");
            return;
        }
        _decoder = new FfmpegVideoDecoder(path);
        _decoder.Start();
    }

    public void Play()
    {
        if (_decoder is null) Prepare();
        if (_failed) return;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPrepared = false;
        StopDecoder();
        _time = 0;
    }

    protected internal override void Update()
    {
        var decoder = _decoder;
        if (decoder is null) return;
        if (decoder.Error is { } error)
        {
            Fail(error);
            return;
        }
        if (!IsPrepared && decoder.IsReady)
        {
            IsPrepared = true;
            _texture ??= new Texture(decoder.Width, decoder.Height, null, System.IO.Path.GetFileNameWithoutExtension(Url ?? ""));
        }
        if (!IsPlaying || !IsPrepared) return;
        _time += Timing.Time.UnscaledDeltaTime * Math.Max(0f, PlaybackSpeed);
        FfmpegVideoDecoder.Frame? shown = null;
        while (true)
        {
            if (_next is null && !decoder.TryTake(out _next)) break;
            if (_next!.Time > _time) break;
            if (shown is not null) decoder.Recycle(shown);
            shown = _next;
            _next = null;
        }
        if (shown is not null)
        {
            Buffer.BlockCopy(shown.Rgba, 0, _texture!.Pixels, 0, _texture.Pixels.Length);
            _texture.MarkChanged();
            FramesShown++;
            decoder.Recycle(shown);
        }
        if (_next is null && decoder.IsEnded && !decoder.TryTake(out _next))
        {
            if (decoder.Error is { } late)
            {
                Fail(late);
                return;
            }
            if (IsLooping)
            {
                StopDecoder();
                _time = 0;
                Prepare();
            }
            else IsPlaying = false;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (_texture is null || FramesShown == 0 || !EngineHost.HasCurrent || SceneObject is not { ActiveInHierarchy: true }) return;
        var screen = EngineHost.Current.Screen;
        var view = TargetCamera?.ViewportRect ?? new Rect(0f, 0f, 1f, 1f);
        float vw = view.Width * screen.Width, vh = view.Height * screen.Height;
        float scale = MathF.Min(vw / _texture.Width, vh / _texture.Height);
        float w = _texture.Width * scale, h = _texture.Height * scale;
        // Viewport fractions count from the bottom, window pixels from the top.
        float left = view.X * screen.Width + (vw - w) / 2f;
        float top = (1f - view.Y - view.Height) * screen.Height + (vh - h) / 2f;
        var tint = new Color(255, 255, 255, (byte)Math.Clamp(MathF.Round(TargetCameraAlpha * 255f), 0f, 255f));
        renderer.DrawTexture(_texture, default, Matrix3x2.Identity, new Rect(left, top, w, h), tint);
    }

    private void Fail(string reason)
    {
        if (_failed) return;
        _failed = true;
        IsPlaying = false;
        StopDecoder();
        var handlers = ErrorReceived;
        if (handlers is null)
        {
            EngineLog.Error("[VideoPlayer] " + (Url ?? "(no file)") + ": " + reason);
            return;
        }
        handlers(this, reason);
    }

    private void StopDecoder()
    {
        _decoder?.Dispose();
        _decoder = null;
        _next = null;
    }

    private void Unregister()
    {
        if (!_registered || !EngineHost.HasCurrent) return;
        EngineHost.Current.RemoveDrawable(this);
        _registered = false;
    }

    private static string? LocalPath(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile) return uri.LocalPath;
        return url;
    }
}
