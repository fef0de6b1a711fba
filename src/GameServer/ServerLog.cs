/*
 * Formats log entries for the console and passes them on to optional providers. The factory hands
 * each logger an array of sinks made from the providers known at that moment, and the logger
 * filters by the factory's level before it writes or forwards anything.
 */
using Microsoft.Extensions.Logging;

namespace GameServer;

/// <summary>
/// The server's log: lines at or above a level go to standard output as "warn: Category[event] text", written at
/// once on the logging thread, and to any added provider (a test sink).
/// </summary>
internal sealed class ServerLog : ILoggerFactory
{
    /// <summary>
    /// Static, so several factories in one process share it and their lines do not mix.
    /// </summary>
    private static readonly Lock ConsoleLock = new();
    private readonly LogLevel _level;
    private readonly List<ILoggerProvider> _providers = [];

    public ServerLog(LogLevel level, ILoggerProvider? sink)
    {
        _level = level;
        if (sink is not null) _providers.Add(sink);
    }

    public ILogger CreateLogger(string categoryName)
    {
        // The array is a snapshot: a provider added later reaches only loggers created after it.
        lock (_providers) return new Logger(this, categoryName, _providers.Select(p => p.CreateLogger(categoryName)).ToArray());
    }

    public void AddProvider(ILoggerProvider provider)
    {
        lock (_providers) _providers.Add(provider);
    }

    public void Dispose() { }

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };

    private sealed class Logger(ServerLog log, string category, ILogger[] sinks) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// None has the highest numeric value and would pass the first test, so it is excluded by
        /// name.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= log._level && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            string line = $"{Name(logLevel)}: {category}[{eventId.Id}] {formatter(state, exception)}";
            if (exception is not null) line += " " + exception;
            lock (ConsoleLock) Console.Out.WriteLine(line);
            // Sinks get the raw state and formatter, apply their own level too, and run outside
            // the console lock.
            foreach (var sink in sinks)
                if (sink.IsEnabled(logLevel)) sink.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}
