/*
 * Checks that captured frame timings are returned newest first, in milliseconds, and limited to
 * what has been captured.
 */
using Engine.Profiling;

namespace Engine.Tests;

public class FrameTimingTests
{
    [Fact]
    public void Captured_timings_come_back_newest_first_with_the_unscaled_frame_time_as_cpu_time()
    {
        using var t = new TestHost();
        var timings = new FrameTiming[3];
        Assert.Equal(0, FrameTimingManager.GetLatestTimings(2, timings));

        // With time stopped, scaled deltas would be zero, so the expected 40 and 20 ms can only
        // come from the unscaled frame time.
        t.Host.Clock.TimeScale = 0f;
        foreach (var dt in new[] { 0.01f, 0.02f, 0.04f })
        {
            t.Frames(1, dt);
            FrameTimingManager.CaptureFrameTimings();
        }

        Assert.Equal(2, FrameTimingManager.GetLatestTimings(2, timings));
        Assert.Equal(40.0, timings[0].CpuFrameTime, 2);
        Assert.Equal(20.0, timings[1].CpuFrameTime, 2);
        Assert.Equal(0.0, timings[0].GpuFrameTime);
        Assert.True(timings[0].Frame > timings[1].Frame);
        // Ten are asked for, but three were captured.
        Assert.Equal(3, FrameTimingManager.GetLatestTimings(10, timings));
    }
}
