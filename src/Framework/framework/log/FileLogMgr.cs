/*
 * Writes engine log lines and unhandled exceptions to two files that share one time-stamped name
 * per launch. Init opens the pair, if file logging is enabled, and then subscribes the two
 * handlers; each handler builds its line in a reused buffer and appends it. The writers and
 * buffers are shared between threads, so handlers and Dispose use them under one lock. A null
 * writer means that file is off, which is how a disabled log, a failed opening, a failed write and
 * disposal all silence a handler.
 */
using System.Text;
using Engine.Logging;
using Engine.Platform;

namespace OrbitCore;

/// <summary>
/// One pair of log files per launch under the persistent "Log/" folder ("Received_" for engine log lines,
/// "Unhandled_" for unhandled exceptions); the pairs of the last few launches are kept. A file failure is reported
/// and leaves the file log off; start-up goes on.
/// </summary>
public sealed class FileLogMgr : BaseMgr<FileLogMgr>
{
    public const string LogFolderName = "Log/";
    public const string ReceivedPrefix = "Received_";
    public const string UnhandledPrefix = "Unhandled_";
    public const string TimeFormat = "yyyy-MM-dd_HH.mm.ss";
    /// <summary>Launches whose log files are kept, this one included: the log of a crash outlives the next starts.</summary>
    public const int KeptRuns = 5;

    /// <summary>
    /// Guards the writers and the contents of both buffers; handlers may run on different threads.
    /// </summary>
    private readonly object gate = new();
    private StringBuilder? receivedBuffer;
    private StringBuilder? unhandledBuffer;
    private StreamWriter? receivedWriter;
    private StreamWriter? unhandledWriter;
    /// <summary>
    /// Set once Init has attached the handlers, so Dispose detaches them only after an Init and
    /// only once.
    /// </summary>
    private bool subscribed;

    public static bool IsEnabled => AppConst.IsFileLogEnabled;

    public string? LogFolder { get; private set; }
    public string? ReceivedPath { get; private set; }
    public string? UnhandledPath { get; private set; }
    public bool IsWriting => receivedWriter is not null;

    public override void Init()
    {
        base.Init();
        // Opening comes before subscribing, so errors reported by OpenFiles do not reach this
        // class's own handler. The handlers are attached even when logging is off and then return
        // at their null check.
        if (IsEnabled) OpenFiles(Application.PersistentDataPath);
        EngineLog.MessageReceived += OnLogMessageReceived;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        subscribed = true;
    }

    private void OpenFiles(string persistentPath)
    {
        if (string.IsNullOrEmpty(persistentPath) || !Path.IsPathFullyQualified(persistentPath))
        {
            LogUtil.LogError("[FileLogMgr]Persistent data path is not absolute, file log off: " + persistentPath);
            return;
        }
        // Trimming first gives one separator whether or not the path ends in a slash: "/data/app/"
        // and "/data/app" both give "/data/app/Log/".
        var folder = persistentPath.TrimEnd('/', '\\') + "/" + LogFolderName;
        try
        {
            Directory.CreateDirectory(folder);
            var time = NewRunName(folder) + ".log";
            // Keeps four earlier launches, since the pair about to be created is the fifth.
            // Pruning before opening keeps the new files out of the count.
            PruneRuns(folder, KeptRuns - 1);
            receivedBuffer = new StringBuilder(4096);
            unhandledBuffer = new StringBuilder(4096);
            var received = Open(folder + ReceivedPrefix + time);
            StreamWriter unhandled;
            // If the second file cannot be opened, the first is closed before the exception goes
            // on to the outer catch; otherwise its handle would stay open with no field holding
            // it.
            try { unhandled = Open(folder + UnhandledPrefix + time); }
            catch
            {
                received.Dispose();
                throw;
            }
            // Both writers are published together, only after both files opened, so a failure
            // leaves neither set.
            lock (gate)
            {
                receivedWriter = received;
                unhandledWriter = unhandled;
            }
            LogFolder = folder;
            ReceivedPath = folder + ReceivedPrefix + time;
            UnhandledPath = folder + UnhandledPrefix + time;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            receivedBuffer = null;
            unhandledBuffer = null;
            LogUtil.LogError("[FileLogMgr]File log off: " + e.Message);
        }
    }

    /// <summary>The time of this launch, with "_2", "_3"... when a launch in the same second left its files.</summary>
    private static string NewRunName(string folder)
    {
        var stamp = DateTime.Now.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        var name = stamp;
        // Testing both prefixes keeps the pair under one name: if either file exists for the
        // stamp, both new files take "_2", then "_3", until neither name is taken.
        for (int i = 2; File.Exists(folder + ReceivedPrefix + name + ".log") || File.Exists(folder + UnhandledPrefix + name + ".log"); i++)
            name = stamp + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>Deletes the log files of all but the <paramref name="keep"/> latest launches; other files stay.</summary>
    private static void PruneRuns(string folder, int keep)
    {
        // The key is the name after the prefix, so both files of a launch fall into one entry. The
        // stamp runs from year to second with padded digits, so ordinal order puts earlier stamps
        // first.
        var runs = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.log"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var prefix = name.StartsWith(ReceivedPrefix, StringComparison.Ordinal) ? ReceivedPrefix
                : name.StartsWith(UnhandledPrefix, StringComparison.Ordinal) ? UnhandledPrefix : null;
            if (prefix is null) continue;
            var run = name[prefix.Length..];
            if (!runs.TryGetValue(run, out var files)) runs[run] = files = new List<string>(2);
            files.Add(file);
        }
        // With seven launches found and four to keep, excess is 3 and the first three entries are
        // deleted; with four or fewer the loop stops at once.
        int excess = runs.Count - keep;
        foreach (var files in runs.Values)
        {
            if (excess-- <= 0) break;
            foreach (var file in files)
            {
                // Guarded per file, so one that is locked or protected does not stop the deletion
                // of the rest.
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    LogUtil.LogError("[FileLogMgr]An old log file stays: " + e.Message);
                }
            }
        }
    }

    /// <summary>
    /// AutoFlush passes each line on as it is written, so lines before a crash are not left in the
    /// writer's buffer. The sharing mode lets another program open the log meanwhile, and the
    /// encoding writes no byte order mark.
    /// </summary>
    private static StreamWriter Open(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };

    /// <summary>Appends one engine log line to the "Received_" file; any thread.</summary>
    public void OnLogMessageReceived(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            if (receivedWriter is null || receivedBuffer is null) return;
            receivedBuffer.Clear();
            receivedBuffer.Append(DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
                .Append(' ').Append(LevelWord(type)).Append(' ').Append(message);
            // The stack trace is added by numeric comparison, so this depends on the order of the
            // LogType values.
            if (type >= LogType.Exception && stackTrace.Length > 0) receivedBuffer.AppendLine().Append(stackTrace);
            Write(ref receivedWriter, receivedBuffer);
        }
    }

    /// <summary>Appends an unhandled exception to the "Unhandled_" file.</summary>
    public void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        lock (gate)
        {
            if (unhandledWriter is null || unhandledBuffer is null) return;
            unhandledBuffer.Clear();
            unhandledBuffer.Append(DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
                .Append(" ERROR ").Append(args.ExceptionObject);
            Write(ref unhandledWriter, unhandledBuffer);
        }
    }

    // A failing write switches that file off; reporting it through the engine log would come back here.
    private static void Write(ref StreamWriter? writer, StringBuilder line)
    {
        try { writer!.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // The ref parameter clears the caller's field, so later lines for this file return at
            // the null check while the other file goes on.
            writer?.Dispose();
            writer = null;
        }
    }

    private static string LevelWord(LogType type) => type switch
    {
        LogType.Log => "INFO",
        LogType.Warning => "WARN",
        _ => "ERROR",
    };

    public override void Dispose()
    {
        base.Dispose();
        // Writers are closed before the handlers are detached; a message arriving in between finds
        // null and is dropped.
        lock (gate)
        {
            receivedBuffer?.Clear();
            unhandledBuffer?.Clear();
            receivedWriter?.Dispose();
            receivedWriter = null;
            unhandledWriter?.Dispose();
            unhandledWriter = null;
        }
        if (!subscribed) return;
        EngineLog.MessageReceived -= OnLogMessageReceived;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        subscribed = false;
    }
}
