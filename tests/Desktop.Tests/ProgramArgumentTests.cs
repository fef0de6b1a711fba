/*
 * Runs the built program once per bad command line and expects exit code 2, a message about the
 * problem and the usage text, all on the error stream. The help test expects the reverse: code 0
 * and the options on standard output. The cases depend on each other for nothing, since each
 * starts its own child process through ProgramRun.
 */
namespace Desktop.Tests;

/// <summary>The command line as a user meets it: exit codes and the messages of bad arguments.</summary>
public sealed class ProgramArgumentTests
{
    /// <summary>
    /// ProgramRun removes a variable whose value is null, so the child does not inherit the display
    /// settings of whoever runs the tests.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Some cases probe edges: 99999999999 is above the int limit of 2,147,483,647, the repeated
    /// --frames mixes the spaced and the '=' form, and /dev/zero never ends, so the size limit has
    /// to be noticed while reading. The certificate ending in G has the right length of 64 and
    /// fails only on its last digit.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown argument '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1, not '0'")]
    [InlineData("--frames -3", "not '-3'")]
    [InlineData("--frames 1.5", "not '1.5'")]
    [InlineData("--frames 99999999999", "not '99999999999'")]
    [InlineData("--window 540", "WIDTHxHEIGHT")]
    [InlineData("--window 0x960", "not '0x960'")]
    [InlineData("--window 540x", "not '540x'")]
    [InlineData("--window 99999x100", "not '99999x100'")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--screenshot shot.png", "needs --frames N")]
    [InlineData("--headless --frames 1 --screenshot shot.png", "cannot be used with --headless")]
    [InlineData("--headless --headless", "--headless is given more than once")]
    [InlineData("--frames 2 --frames=3", "--frames is given more than once")]
    [InlineData("--pointer-script", "--pointer-script needs a value")]
    [InlineData("--pointer-script=", "--pointer-script needs a script file, not ''")]
    [InlineData("--pointer-script /dev/zero", "--pointer-script is larger than 1 MiB")]
    [InlineData("--pointer-script /", "--pointer-script cannot be read")]
    [InlineData("--server https://127.0.0.1:9", "--server needs a base address")]
    [InlineData("--server wss://127.0.0.1:9/path", "not 'wss://127.0.0.1:9/path'")]
    [InlineData("--server-cert 00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF", "give the address too")]
    [InlineData("--server wss://127.0.0.1:9 --server-cert 0011", "64 hexadecimal digits, not '0011'")]
    [InlineData("--server wss://127.0.0.1:9 --server-cert 00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFG", "64 hexadecimal digits")]
    [InlineData("--server wss://127.0.0.1:9 --server-data", "--server-data needs a value")]
    [InlineData("--server wss://127.0.0.1:9 --server-data /tmp --server-cert 00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF", "give one")]
    public void Bad_arguments_exit_with_code_2_and_say_what_is_wrong(string commandLine, string message)
    {
        // The split knows no quoting, so a case cannot hold an argument with a space in it;
        // '--pointer-script=' stays one argument with an empty value.
        var run = ProgramRun.Start(commandLine.Split(' '), NoDisplay);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Error);
        Assert.Contains("Usage: NumberMerge", run.Error);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = ProgramRun.Start("--help");
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in new[] { "--headless", "--frames N", "--screenshot PATH", "--window WxH", "--showcase", "--pointer-script PATH", "--server URL", "--server-cert SHA256", "--server-data DIR", "--report-startup", "-c Debug" })
            Assert.Contains(option, run.Output);
    }
}
