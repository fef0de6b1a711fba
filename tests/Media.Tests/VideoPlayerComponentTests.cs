/*
 * Runs VideoPlayerComponent inside a MediaHost and checks how playback ends in the editor, on a
 * fault and after a real clip. Start attaches the component to a new object, counts its finish
 * callbacks and begins playing; the tests then step the host frame by frame and look at the
 * object, the log and the recorded draw calls. The real clip comes from MakeClip, which must run
 * before Start because Play looks the file up by name. Cases that need the ffmpeg tools are
 * skipped where HasFfmpeg returns false.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Video;
using OrbitCore;

namespace Media.Tests;

public sealed class VideoPlayerComponentTests
{
    /// <summary>
    /// 64 by 48 gives the 4:3 aspect that the picture test relies on, and ten frames at ten per
    /// second last one second, with the last frame starting at 0.9 s.
    /// </summary>
    private const int ClipWidth = 64, ClipHeight = 48, ClipFrames = 10, ClipRate = 10;

    private static bool HasFfmpeg()
    {
        // Process.Start throws Win32Exception when the program cannot be started, which is how a
        // machine without ffmpeg shows itself; a nonzero exit code counts as absent too.
        try
        {
            using var p = Process.Start(new ProcessStartInfo("ffmpeg", ["-version"]) { RedirectStandardOutput = true, UseShellExecute = false });
            // The output is drained before waiting, since a full pipe would block ffmpeg and
            // WaitForExit would then never return.
            p!.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>A one-second test-pattern clip of ten frames, made with ffmpeg in the streaming folder's "video/".</summary>
    private static void MakeClip(MediaHost host, string name)
    {
        var folder = Path.Combine(host.StreamingPath, "video");
        Directory.CreateDirectory(folder);
        var info = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-y", "-f", "lavfi", "-i", $"testsrc=size={ClipWidth}x{ClipHeight}:rate={ClipRate}",
                     "-frames:v", ClipFrames.ToString(), "-pix_fmt", "yuv420p", Path.Combine(folder, name) })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Reading to the end before waiting avoids the same pipe deadlock and keeps ffmpeg's own
        // message for the assertion.
        string errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, "ffmpeg could not make the test clip: " + errors);
    }

    /// <summary>
    /// Finished is a function over the captured counter, so a test can read the count again after
    /// more frames; a plain int would stay at its value on return.
    /// </summary>
    private static (SceneObject Obj, VideoPlayerComponent Video, Func<int> Finished) Start(MediaHost host, string file)
    {
        var obj = new SceneObject("Video");
        var video = obj.AddComponent<VideoPlayerComponent>();
        int finished = 0;
        video.Init(null, () => finished++);
        video.Play(file);
        return (obj, video, () => finished);
    }

    [Fact]
    public void In_the_editor_playback_ends_at_once_and_removes_its_object()
    {
        using var host = new MediaHost(RuntimePlatform.LinuxEditor);
        var (obj, _, finished) = Start(host, "intro.mp4");
        // The callback has already run inside Play, before a frame has passed, while the object's
        // removal is checked one frame later.
        Assert.Equal(1, finished());
        host.Frames(1);
        Assert.True(obj.IsDestroyed);
    }

    // What stands in the way: no file, a file that is no video, or no ffmpeg program on the machine.
    [Theory]
    [InlineData("missing", "the file does not exist")]
    [InlineData("garbage", "ffprobe: ")]
    [InlineData("no ffmpeg", FfmpegVideoDecoder.MissingProgramText)]
    public void A_video_that_cannot_play_ends_once_through_the_error_path_with_the_reason_logged(string fault, string reason)
    {
        using var host = new MediaHost();
        var folder = Path.Combine(host.StreamingPath, "video");
        Directory.CreateDirectory(folder);
        // The file is also written for "no ffmpeg", so that the absent program, not an absent
        // file, is the reason that gets logged.
        if (fault != "missing") File.WriteAllBytes(Path.Combine(folder, "intro.mp4"), [0, 0, 0, 24, 1, 2, 3]);
        if (fault == "garbage" && !HasFfmpeg()) Assert.Skip("ffmpeg is not installed (apt-get install ffmpeg)");
        // The program path is static and outlives this test, so it is saved here and put back in
        // the finally block even when an assertion fails.
        string probe = FfmpegVideoDecoder.FfprobeProgram;
        if (fault == "no ffmpeg") FfmpegVideoDecoder.FfprobeProgram = Path.Combine(host.Folder, "no-such-program");
        try
        {
            var (obj, video, finished) = Start(host, "intro.mp4");
            host.Until(() => finished() > 0);
            // Three further frames give a repeated callback or a second logged error the chance to
            // appear before the counts are checked.
            host.Frames(3);

            Assert.Equal(1, finished());
            Assert.True(obj.IsDestroyed);
            Assert.Equal(host.StreamingPath + "/video/intro.mp4", video.Url);
            var error = Assert.Single(host.Errors);
            Assert.StartsWith("[VideoPlayerComponent]" + video.Url + " Error: ", error);
            Assert.Contains(reason, error);
        }
        finally { FfmpegVideoDecoder.FfprobeProgram = probe; }
    }

    [Fact]
    public void A_clip_plays_its_frames_on_the_far_plane_at_1_6_times_its_speed_then_ends_once()
    {
        if (!HasFfmpeg()) Assert.Skip("ffmpeg is not installed (apt-get install ffmpeg)");
        using var host = new MediaHost();
        MakeClip(host, "clip.mp4");
        var (obj, video, finished) = Start(host, "clip.mp4");
        var player = video.Player!;
        // Waiting for either outcome lets a clip that fails to open end the wait, and the next
        // assertion then prints the logged errors.
        host.Until(() => player.IsPrepared || finished() > 0);
        Assert.True(player.IsPrepared, string.Join("\n", host.Errors));
        Assert.Equal(VideoPlayerComponent.PlaybackSpeed, player.PlaybackSpeed);
        Assert.False(player.IsLooping);

        // A third of a second of unscaled time plays 1.6 times as much video.
        host.Until(() => player.FramesShown > 0);
        // The start time is taken after a first frame is shown, so time spent preparing the clip
        // does not enter the measurement.
        double start = player.Time;
        host.Frames(20);
        // Twenty frames of 1/60 s are 0.333 s, and 1.6 times that is 0.533 s of video, allowed to
        // differ by a millisecond. That is short of the clip's one second, so the player must
        // still be playing.
        Assert.InRange(player.Time - start, 1.6 * 20 / 60.0 - 1e-3, 1.6 * 20 / 60.0 + 1e-3);
        Assert.True(player.IsPlaying);

        var renderer = (RecordingRenderer)host.Host.Renderer;
        var picture = Assert.Single(renderer.Calls, c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, player.Texture));
        // Fitted inside the 1080 by 1920 window with its 4:3 aspect kept, centred, drawn first of the frame.
        Assert.Equal(new Rect(0, 555, 1080, 810), picture.Local);
        Assert.Same(picture.Texture, renderer.Calls.First(c => c.Kind == DrawKind.Texture).Texture);
        Assert.Contains(player.Texture!.Pixels, b => b != 0);

        host.Until(() => !player.IsPlaying);
        // The lower bound is 9 / 10 = 0.9 s, the start of the last frame; the upper one is
        // deliberately loose.
        Assert.InRange(player.Time, (ClipFrames - 1) / (double)ClipRate, 10);
        Assert.InRange(player.FramesShown, 2, ClipFrames);
        // The player stops before the component reports it, so the count is still zero here and
        // becomes one within the next three frames.
        Assert.Equal(0, finished());
        host.Frames(3);
        Assert.Equal(1, finished());
        Assert.True(obj.IsDestroyed);
        Assert.Empty(host.Errors);
    }
}
