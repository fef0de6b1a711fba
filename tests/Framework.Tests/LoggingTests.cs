/*
 * Checks which log calls reach the engine log, with what text and under which LogType. xUnit
 * builds a new instance for each test, so each one starts with its own FrameworkHost, logs through
 * the static LogUtil or GameLog, and reads the result back from the host's Log or Errors list.
 */
using Engine.Logging;
using OrbitCore;

namespace Framework.Tests;

public sealed class LoggingTests : IDisposable
{
    private readonly FrameworkHost _h = new(launch: false);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void LogUtil_writes_error_lines_even_when_logging_was_switched_off()
    {
        LogUtil.EnableLog(false, null);
        LogUtil.LogError("[ResMgr]Del Cache Asset Is Null:");
        LogUtil.LogErrorFormat("[{0}] jObject is {1}.", "IAPCtrl", "null");
        Assert.Equal(new[] { "[ResMgr]Del Cache Asset Is Null:", "[IAPCtrl] jObject is null." }, _h.Errors);
        Assert.False(LogUtil.IsEnableLog);
    }

    /// <summary>
    /// A null argument array counts as one null value and adds "Null", while an empty array adds
    /// nothing: "msg" with null gives "msg Null", with an empty array just "msg".
    /// </summary>
    public static TheoryData<object?, object?[]?, string> Joins => new()
    {
        { "score", new object?[] { 12, null, "x" }, "score 12 Null x" },
        { null, null, "Null Null" },
        { "msg", Array.Empty<object?>(), "msg" },
        { "msg", null, "msg Null" },
        { 3.5, new object?[] { true }, "3.5 True" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void JoinMessage_joins_with_single_blanks_and_Null_for_null(object? message, object?[]? args, string expected) =>
        Assert.Equal(expected, GameLog.JoinMessage(message, args));

    /// <summary>
    /// Four calls are made, one per severity, so the count tells where the cut falls: Info drops
    /// only the Debug call and leaves 3.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.All, 4)]
    [InlineData(LogLevel.Info, 3)]
    [InlineData(LogLevel.Error, 1)]
    [InlineData(LogLevel.None, 0)]
    public void GameLog_writes_only_from_its_level_up(LogLevel level, int written)
    {
        GameLog.Level = level;
        // The host's log may already hold entries, so only the growth is compared.
        int before = _h.Log.Count;
        GameLog.Debug("d", Array.Empty<object>());
        GameLog.Info("i", Array.Empty<object>());
        GameLog.Warn("w", Array.Empty<object>());
        GameLog.ErrorFormat("{0}", "e");
        Assert.Equal(written, _h.Log.Count - before);
    }

    [Fact]
    public void GameLog_levels_map_to_engine_log_kinds_as_plain_text_outside_the_Windows_editor()
    {
        GameLog.Warn("careful", new object?[] { 1 });
        GameLog.Error("bad", Array.Empty<object>());
        Assert.Contains(("careful 1", LogType.Warning), _h.Log);
        Assert.Contains(("bad", LogType.Error), _h.Log);
        Assert.Equal("x", LogColor.Wrap("red", "x"));
    }
}
