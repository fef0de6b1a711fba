using Engine.Core;
using Engine.Platform;
using OrbitCore;

namespace Media.Tests;

public sealed class VideoPlayerComponentTests
{
    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, true, false)]
    [InlineData(RuntimePlatform.LinuxPlayer, false, false)]
    [InlineData(RuntimePlatform.LinuxPlayer, false, true)]
    public void Playback_always_ends_once_and_removes_its_object(RuntimePlatform platform, bool endsAtOnce, bool fileExists)
    {
        using var host = new MediaHost(platform);
        if (fileExists)
        {
            Directory.CreateDirectory(Path.Combine(host.StreamingPath, "video"));
            File.WriteAllBytes(Path.Combine(host.StreamingPath, "video", "intro.mp4"), [0, 0, 0, 24]);
        }
        var obj = new SceneObject("Video");
        var video = obj.AddComponent<VideoPlayerComponent>();
        int finished = 0;
        video.Init(null, () => finished++);

        video.Play("intro.mp4");
        Assert.Equal(endsAtOnce ? 1 : 0, finished);
        host.Frames(3);

        Assert.Equal(1, finished);
        Assert.True(obj.IsDestroyed);
        if (endsAtOnce) return;
        Assert.Equal(host.StreamingPath + "/video/intro.mp4", video.Url);
        var error = Assert.Single(host.Errors);
        Assert.StartsWith("[VideoPlayerComponent]" + video.Url + " Error: ", error);
        Assert.Contains(VideoPlayerComponent.NoBackendError, error);
    }
}
