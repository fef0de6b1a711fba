/*
 * Gathers log output in memory so that a test can search it: the loggers the provider hands out
 * append to the single queue of their owner, which is a concurrent one because server threads may
 * log at the same moment.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests;

/// <summary>Keeps every log line of the server, with its level.</summary>
public sealed class LogCapture : ILoggerProvider
{
    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Dispose() { }

    private sealed class Logger(LogCapture owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Formatters commonly leave the exception out, so its text is appended here and a search
        /// of the lines covers it too.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner.Lines.Enqueue((logLevel, formatter(state, exception) + (exception is null ? "" : " " + exception)));
    }
}
