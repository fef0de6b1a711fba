using System.Collections;
using Engine.Cameras;
using Engine.Core;

namespace OrbitCore;

/// <summary>
/// Plays one video from the streaming-assets folder's "video/" folder onto a camera, once, then destroys its
/// object and reports the end. This engine has no video backend: every playback ends through the error path,
/// logged, and the end is still reported.
/// </summary>
public sealed class VideoPlayerComponent : Component
{
    public const string VideoFolder = "video/";
    public const string NoBackendError = "this engine has no video player";

    private Camera? targetCamera;
    private Action? onFinished;
    private bool finished;

    public Camera? TargetCamera => targetCamera;
    /// <summary>The address of the last <see cref="Play"/>; null before.</summary>
    public string? Url { get; private set; }

    public void Init(Camera? camera, Action? onFinished)
    {
        targetCamera = camera;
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

    /// <summary>Calls the end action once and destroys the object.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        var action = onFinished;
        onFinished = null;
        try { action?.Invoke(); }
        catch (Exception e) { LogUtil.LogError("[VideoPlayerComponent]The end action failed: " + e.GetType().Name + ": " + e.Message); }
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>The player's error: logged, then the playback ends.</summary>
    public void OnError(string message)
    {
        LogUtil.LogError("[VideoPlayerComponent]" + Url + " Error: " + message);
        Finish();
    }

    private IEnumerator PlayRoutine()
    {
        // Preparing takes at least a frame; without a backend it fails there.
        yield return null;
        OnError(File.Exists(Url) ? NoBackendError : "the file does not exist; " + NoBackendError);
    }

    private static string StreamingAssetsFolder() => Engine.Platform.Application.StreamingAssetsPath.TrimEnd('/', '\\') + "/";
}
