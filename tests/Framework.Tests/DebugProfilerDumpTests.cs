/*
 * Runs the profiler dump view on the manual clock and checks its messages, its file and its
 * removal, for a dump that succeeds and for one that cannot write. The view is added to the shared
 * Holder object and then advances by itself as frames are stepped. The naming test calls
 * DumpFileName directly and needs no host.
 */
using OrbitCore;
using ProfilerDumpView = OrbitCore.ProfilerOfflineDostorer.ProfilerDumpView;

namespace Framework.Tests;

public sealed class DebugProfilerDumpTests
{
    [Fact]
    public void A_dump_counts_down_records_five_seconds_reports_the_written_file_and_removes_itself()
    {
        using var h = new FrameworkHost(launch: false);
        var view = ProfilerOfflineDostorer.Holder.AddComponent<ProfilerDumpView>();
        var seen = new List<string>();
        // The bound of 60 * 21 frames is 21 seconds at the default step, so a view that never
        // removes itself ends in a failed assertion and not in an endless loop.
        for (int i = 0; i < 60 * 21 && !view.IsDestroyed; i++)
        {
            h.Frames(1);
            // A text stays up for many frames, so it is stored only when it differs from the last
            // one.
            if (seen.Count == 0 || seen[^1] != view.Text) seen.Add(view.Text);
        }

        var countdown = Enumerable.Range(1, 5).Reverse().Select(n => string.Format(ProfilerDumpView.StartText, n))
            .Concat(Enumerable.Range(1, 5).Reverse().Select(n => string.Format(ProfilerDumpView.StopText, n)));
        Assert.Equal(countdown.Append(string.Format(ProfilerDumpView.SavedText, view.File)), seen);
        Assert.True(view.IsDestroyed);
        Assert.True(view.Saved);
        Assert.True(new FileInfo(view.File!).Length > 0);
        Assert.StartsWith(Path.Combine(h.Host.Application.PersistentDataPath, "Profiler"), Path.GetFullPath(view.File!));
        Assert.False(ProfilerOfflineDostorer.Holder.IsDestroyed);
    }

    [Fact]
    public void A_dump_that_cannot_write_its_file_reports_the_failure_not_success()
    {
        using var h = new FrameworkHost(launch: false);
        var persistent = h.Host.Application.PersistentDataPath;
        Directory.CreateDirectory(persistent);
        // A plain file at the folder's path makes creating that folder fail, which forces the
        // error path.
        File.WriteAllText(Path.Combine(persistent, ProfilerOfflineDostorer.FolderName), "a file where the folder should be");
        var view = ProfilerOfflineDostorer.Holder.AddComponent<ProfilerDumpView>();
        // Long enough to pass both five-second countdowns, while the failure text can still be
        // read.
        h.StepSecondsOf(10.5f);

        Assert.False(view.Saved);
        Assert.Equal(string.Format(ProfilerDumpView.FailedText, view.File), view.Text);
        Assert.Contains(h.Errors, e => e.StartsWith("[ProfilerOfflineDostorer]", StringComparison.Ordinal));
    }

    [Fact]
    public void Dump_names_use_24_hour_time_so_dumps_twelve_hours_apart_do_not_collide()
    {
        // 01:05:09 and 13:05:09 become 010509 and 130509; a 12-hour format would write 010509 for
        // both.
        var morning = ProfilerOfflineDostorer.DumpFileName(new DateTime(2026, 3, 4, 1, 5, 9));
        var afternoon = ProfilerOfflineDostorer.DumpFileName(new DateTime(2026, 3, 4, 13, 5, 9));
        Assert.Equal("ProfilerDostorer_20260304010509.log", morning);
        Assert.Equal("ProfilerDostorer_20260304130509.log", afternoon);
    }
}
