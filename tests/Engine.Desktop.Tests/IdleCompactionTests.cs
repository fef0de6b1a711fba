/*
 * Feeds scripted frames to IdleCompaction and counts how often it calls the compaction delegate.
 * Each row lists frame times in seconds and whether the frame repeated the one before, so no real
 * time passes. The first table uses the constructor without a heap reader, the second supplies a
 * heap size that changes from frame to frame.
 */
namespace Engine.Desktop.Tests;

/// <summary>Heap compaction on a still screen: after a full second of repeated frames, then again only a minute later and after the heap grew.</summary>
public sealed class IdleCompactionTests
{
    /// <summary>
    /// In the third row the change at 10.9 discards the earlier stillness: counting restarts at
    /// 11.0, 11.9 is only 0.9 seconds in, and 12.0 completes the second. In the last row the still
    /// second ending at 14.0 adds nothing to the compaction at 11.0.
    /// </summary>
    public static TheoryData<string, (double Seconds, bool Repeated)[], int> Runs => new()
    {
        { "a second of repeated frames", [(10.0, true), (10.5, true), (11.0, true)], 1 },
        { "repeated frames for less than a second", [(10.0, true), (10.5, true), (10.99, true)], 0 },
        { "a changed frame starts the second again", [(10.0, true), (10.9, false), (11.0, true), (11.9, true), (12.0, true)], 1 },
        { "frames that keep changing", [(10.0, false), (11.0, false), (12.0, false)], 0 },
        { "a later still second after the first", [(10.0, true), (11.0, true), (12.0, false), (13.0, true), (14.0, true)], 1 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Compacts_after_a_still_second_and_never_again(string _, (double Seconds, bool Repeated)[] frames, int expected)
    {
        int compactions = 0;
        var idle = new IdleCompaction(() => compactions++);
        foreach (var (seconds, repeated) in frames) idle.AfterFrame(seconds, repeated);
        Assert.Equal(expected, compactions);
        // Done has to agree with the count: false until a compaction has run.
        Assert.Equal(expected > 0, idle.Done);
    }

    /// <summary>
    /// 1 &lt;&lt; 20 is one megabyte. The first compaction falls at 11, so 80 is 69 seconds later
    /// but 60 only 49. The value (9 &lt;&lt; 20) - 1 is one byte short of a megabyte above 8
    /// &lt;&lt; 20.
    /// </summary>
    public static TheoryData<string, (double Seconds, bool Repeated, long Heap)[], int> LaterRuns => new()
    {
        { "a minute later, grown by a megabyte", [(10, true, 8 << 20), (11, true, 8 << 20), (80, true, 10 << 20), (81, true, 10 << 20)], 2 },
        { "a minute later, grown by less", [(10, true, 8 << 20), (11, true, 8 << 20), (80, true, 8 << 20), (90, true, (9 << 20) - 1)], 1 },
        { "grown, but within the minute", [(10, true, 8 << 20), (11, true, 8 << 20), (40, true, 12 << 20), (60, true, 12 << 20)], 1 },
        { "grown a minute later while the frames change", [(10, true, 8 << 20), (11, true, 8 << 20), (80, false, 12 << 20), (90, false, 12 << 20)], 1 },
    };

    [Theory]
    [MemberData(nameof(LaterRuns))]
    public void Compacts_again_on_a_still_screen_only_after_a_minute_and_a_megabyte_of_growth(string _, (double Seconds, bool Repeated, long Heap)[] frames, int expected)
    {
        int compactions = 0;
        long heap = 0;
        // The heap size is passed as a delegate over the local variable, so the loop must set it
        // before each AfterFrame call.
        var idle = new IdleCompaction(() => compactions++, () => heap);
        foreach (var (seconds, repeated, size) in frames)
        {
            heap = size;
            idle.AfterFrame(seconds, repeated);
        }
        Assert.Equal(expected, compactions);
    }
}
