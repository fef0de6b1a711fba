/*
 * Starts the built program with a --pointer-script file and checks its exit code and error text.
 * xUnit creates a new instance for each test case, so the constructor, the case and Dispose work
 * on a folder of their own and the fixed name pointer.txt cannot collide. A refused script must
 * end with code 2 and a message, an accepted one with code 0.
 */
namespace Desktop.Tests;

/// <summary>A pointer script that cannot be used stops the program before it starts, saying which line is wrong.</summary>
public sealed class PointerScriptArgumentTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "desktop-tests", Guid.NewGuid().ToString("N"));

    public PointerScriptArgumentTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // A folder that is still in use or already gone raises IOException, which must not fail a
        // test that passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("10 5 5 sideways", "line 1: expected 'FRAME X Y down|up'")]
    [InlineData("# press\n20 1 1 down\n10 1 1 up", "line 3: frame 10 comes before frame 20")]
    [InlineData("5 1 down", "line 1: expected")]
    [InlineData("-1 1 1 down", "line 1: expected")]
    [InlineData("1 1 1 down\n4 1 1 wheel", "line 2: expected 'FRAME X Y down|up' or 'FRAME X Y wheel N'")]
    [InlineData("4 1 1 wheel up", "line 1: expected")]
    [InlineData("4 1 1 up 2", "line 1: expected")]
    public void A_malformed_script_is_refused_with_its_line(string script, string message)
    {
        var path = Path.Combine(_folder, "pointer.txt");
        File.WriteAllText(path, script);
        var run = ProgramRun.Start("--headless", "--frames", "1", "--pointer-script", path);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Error);
    }

    [Fact]
    public void A_missing_script_is_refused()
    {
        var run = ProgramRun.Start("--headless", "--frames", "1", "--pointer-script", Path.Combine(_folder, "none.txt"));
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--pointer-script cannot be read", run.Error);
    }

    // One mebibyte of comment lines is a script; a byte more, or a huge sparse file, is refused before it is read whole.
    [Theory]
    [InlineData(1L << 20, true)]
    [InlineData((1L << 20) + 1, false)]
    [InlineData(3L << 30, false)]
    public void A_script_file_is_read_up_to_one_mebibyte(long size, bool accepted)
    {
        var path = Path.Combine(_folder, "pointer.txt");
        using (var file = new FileStream(path, FileMode.Create))
        {
            // Sizes up to 4 MiB are written as real bytes; the 3 GiB case only sets the length, so
            // the test need not write that much data.
            if (size <= 1L << 22)
            {
                var line = new byte[64];
                Array.Fill(line, (byte)'#');
                line[^1] = (byte)'\n';
                // The last write is cut to what is left: 1,048,577 bytes are 16,384 full lines of
                // 64 and then a single '#'.
                for (long written = 0; written < size; written += line.Length) file.Write(line, 0, (int)Math.Min(line.Length, size - written));
            }
            else file.SetLength(size);
        }
        var run = ProgramRun.Start("--headless", "--frames", "1", "--pointer-script", path);
        if (accepted) Assert.True(run.ExitCode == 0, run.ToString());
        else
        {
            Assert.True(run.ExitCode == 2, run.ToString());
            Assert.Contains("--pointer-script is larger than 1 MiB", run.Error);
        }
    }

    [Fact]
    public void A_valid_script_runs_headless()
    {
        var path = Path.Combine(_folder, "pointer.txt");
        // Two presses without a release between them, and negative and fractional wheel amounts,
        // must all be accepted.
        File.WriteAllText(path, "1 10 10 down\n3 20 20 down\n5 20 20 up\n6 20 20 wheel -3\n7 20 20 wheel 1.5\n");
        var run = ProgramRun.Start("--headless", "--frames", "8", "--pointer-script", path);
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
