namespace Engine.Desktop.Tests;

/// <summary>The one heap compaction after start: only after a full second of repeated frames, and only once.</summary>
public sealed class IdleCompactionTests
{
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
        Assert.Equal(expected > 0, idle.Done);
    }
}
