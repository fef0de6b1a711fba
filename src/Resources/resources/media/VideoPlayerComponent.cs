using System.Collections;
using Engine.Cameras;
using Engine.Core;
using Engine.Video;

namespace OrbitCore;

/// <summary>
/// Plays one video from the streaming-assets folder's "video/" folder onto a camera's far plane, once, silent
/// and at 1.6 times its speed, then destroys its object and reports the end (also after an error, which is logged).
/// </summary>
public sealed class VideoPlayerComponent : Component
{
    public const string VideoFolder = "video/";
    public const float PlaybackSpeed = 1.6f;

    private VideoPlayer? player;
    private Action? onFinished;
    private bool finished;

    public VideoPlayer? Player => player;
    public Camera? TargetCamera => player?.TargetCamera;
    /// <summary>The address of the last <see cref="Play"/>; null before.</summary>
    public string? Url { get; private set; }

    /// <summary>Adds the player (no autoplay, no loop, speed 1.6, the camera's far plane, alpha 1, no sound).</summary>
    public void Init(Camera? camera, Action? onFinished)
    {
        player = SceneObject.AddComponent<VideoPlayer>();
        player.PlayOnAwake = false;
        player.IsLooping = false;
        player.PlaybackSpeed = PlaybackSpeed;
        player.TargetCamera = camera;
        player.TargetCameraAlpha = 1f;
        this.onFinished = onFinished;
    }

    public void Play(string fileName)
    {
        if (Engine.Platform.Application.IsEditor)
        {
            Finish();
            return;
        }
        Url = StreamingAssetsFolder() + VideoFolder + fileName;
        StartRoutine(PlayRoutine());
    }

    /// <summary>Stops the player, calls the end action once and destroys the object.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        player?.Stop();
        var action = onFinished;
        onFinished = null;
        try { action?.Invoke(); }
        catch (Exception e) { LogUtil.LogError("[VideoPlayerComponent]The end action failed: " + e.GetType().Name + ": " + e.Message); }
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The player's error: logged, then the playback ends.</summary>
    public void OnError(VideoPlayer source, string message)
    {
        LogUtil.LogError("[VideoPlayerComponent]" + Url + " Error: " + message);
        Finish();
    }

    private IEnumerator PlayRoutine()
    {
        if (player is null)
        {
            LogUtil.LogError("[VideoPlayerComponent]Play before Init: no player.");
            Finish();
            yield break;
        }
        player.Url = Url;
        player.ErrorReceived += OnError;
        player.Prepare();
        while (!player.IsPrepared && !finished) yield return null;
        if (finished) yield break;
        player.Play();
        while (player.IsPlaying) yield return null;
        yield return null;
        Finish();
    }

    private static string StreamingAssetsFolder() => Engine.Platform.Application.StreamingAssetsPath.TrimEnd('/', '\\') + "/";
}
