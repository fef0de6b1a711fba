using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Prefs;

/// <summary>
/// The preference store: integers, 32-bit floats and texts by key, kept in memory. A Set only changes memory;
/// the host writes the file at the end of any frame that changed it, and on pause and quit.
///
/// File format (UTF-8, one JSON object per line, so that a damaged line loses only itself):
/// <code>
/// {"format":"prefs","version":1}
/// {"k":"volume","t":"f","v":0.5}        t is "i" (int), "f" (float; "NaN"/"Infinity"/"-Infinity" as text) or "s"
/// {"end":1}                              entry count; a file without it was cut short
/// </code>
/// The end-of-frame write runs on a background thread; a Set never touches the disk.
/// A save writes "&lt;file&gt;.tmp" in the same folder, flushes it to disk and renames it over the file, so a crash
/// leaves either the old or the new file whole. A leftover temporary file is removed on load. A damaged file is
/// reported, moved aside as "&lt;file&gt;.corrupt-&lt;stamp&gt;", and every entry that could still be read is kept; a
/// folder where the file or the temporary file belongs is moved aside the same way, on load and when a save finds it.
/// Both files are created readable by their owner only. A save that still fails is logged once and told through
/// <see cref="SaveFailed"/>.
/// </summary>
public sealed class PrefStore
{
    public const string DefaultFileName = "prefs.jsonl";
    private const int FormatVersion = 1;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>Opens the store of <paramref name="filePath"/>, reading what the file holds.</summary>
    public PrefStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }
    public string TempPath => FilePath + ".tmp";
    /// <summary>True when memory holds changes that the file does not (yet) hold.</summary>
    public bool IsDirty => Interlocked.Read(ref _savedVersion) != _version;
    public int Count => _entries.Count;
    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>Test seam: runs after the temporary file is written and before it is renamed over the file.</summary>
    internal Action? BeforeRename;

    /// <summary>
    /// Raised on the main thread (at the end of the frame after a background write, or in <see cref="Save"/>) when a
    /// save failed after the previous one had succeeded; its argument is the logged reason.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>True while the last save failed: memory holds values that the file may never get.</summary>
    public bool IsSaveFailing => _failureLogged;

    // ---- values ----

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? string.Empty));

    /// <summary>The stored integer; <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        key is not null && _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        key is not null && _entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        key is not null && _entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public bool HasKey(string key) => key is not null && _entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key is not null && _entries.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        MarkDirty();
    }

    private void Set(string key, in Entry entry)
    {
        if (key is null)
        {
            EngineLog.Error("[PrefStore] A preference key must not be null; the value was not stored.");
            return;
        }
        if (_entries.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        _entries[key] = entry;
        MarkDirty();
    }

    private void MarkDirty()
    {
        _version++;
    }

    // ---- saving ----
    // Each change bumps _version. The end-of-frame save serialises on the main thread (microseconds) and hands
    // the bytes to one background writer, which writes the newest snapshot and skips older ones. Save() (pause,
    // quit, explicit) waits for the writer and writes on the calling thread.

    private readonly object _writeGate = new();
    private long _version, _queuedVersion, _savedVersion, _failedVersion = -1;
    private (byte[] Bytes, long Version)? _queued;
    private bool _writerRunning;

    /// <summary>Writes the file now when memory holds unsaved changes; false when the write failed (logged).</summary>
    public bool Save()
    {
        WaitForWrites();
        long version = _version;
        bool saved = Volatile.Read(ref _savedVersion) == version || Write(Serialize(), version);
        ReportFailure();
        return saved;
    }

    /// <summary>The end-of-frame save: queued to the background writer; skipped after a failed write until the next change.</summary>
    internal void SaveIfChanged()
    {
        ReportFailure();
        long version = _version;
        if (version == _queuedVersion || version == Interlocked.Read(ref _failedVersion)) return;
        var bytes = Serialize();
        _queuedVersion = version;
        lock (_writeGate)
        {
            _queued = (bytes, version);
            if (_writerRunning) return;
            _writerRunning = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static store => store.WriterLoop(), this, preferLocal: false);
    }

    /// <summary>Blocks until queued background writes are done.</summary>
    public void WaitForWrites()
    {
        lock (_writeGate)
            while (_writerRunning) Monitor.Wait(_writeGate);
    }

    private void WriterLoop()
    {
        while (true)
        {
            (byte[] Bytes, long Version) job;
            lock (_writeGate)
            {
                if (_queued is null)
                {
                    _writerRunning = false;
                    Monitor.PulseAll(_writeGate);
                    return;
                }
                job = _queued.Value;
                _queued = null;
            }
            Write(job.Bytes, job.Version);
        }
    }

    // Created owner-only: the file holds the login identity. A mode applies only to a file that is created, so the
    // temporary file must be new; one left by a failed save is removed and the write tried again.
    private static readonly FileStreamOptions TempOptions = OwnerOnlyFile.CreateNew(bufferSize: 1);

    private bool Write(byte[] bytes, long version)
    {
        try
        {
            try { WriteFile(bytes); }
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && ClearObstacles())
            {
                WriteFile(bytes);
            }
            InterlockedMax(ref _savedVersion, version);
            _failureLogged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.Exchange(ref _failedVersion, version);
            if (!_failureLogged)
            {
                _failureLogged = true;
                var reason = $"Saving preferences to '{FilePath}' failed: {e.Message}";
                EngineLog.Error($"[PrefStore] {reason}. The values stay in memory and are written with the next change, pause or quit.");
                Volatile.Write(ref _unreportedFailure, reason);
            }
            return false;
        }
    }

    private void WriteFile(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var fs = new FileStream(TempPath, TempOptions))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(TempPath, FilePath, overwrite: true);
    }

    /// <summary>
    /// Clears the way for a save: a temporary file left by a failed save is removed, and a folder where the file or
    /// the temporary file belongs is moved aside. True when something was cleared. What cannot be cleared is logged
    /// once per run of failed saves.
    /// </summary>
    private bool ClearObstacles()
    {
        bool report = !_failureLogged;
        bool cleared = File.Exists(TempPath) && TryDelete(TempPath, report);
        foreach (var path in new[] { TempPath, FilePath })
            if (Directory.Exists(path) && SetAside(path, "a folder in its place", report)) cleared = true;
        return cleared;
    }

    private void ReportFailure()
    {
        if (Interlocked.Exchange(ref _unreportedFailure, null) is { } reason) SaveFailed?.Invoke(reason);
    }

    private volatile bool _failureLogged;
    private string? _unreportedFailure;

    private static void InterlockedMax(ref long target, long value)
    {
        long seen;
        while ((seen = Interlocked.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    /// <summary>The file's bytes for the current contents.</summary>
    internal byte[] Serialize()
    {
        var buffer = new MemoryStream(256 + _entries.Count * 48);
        var opts = new JsonWriterOptions { Indented = false, SkipValidation = false };
        using (var w = new Utf8JsonWriter(buffer, opts))
        {
            w.WriteStartObject();
            w.WriteString("format", "prefs");
            w.WriteNumber("version", FormatVersion);
            w.WriteEndObject();
            w.Flush();
            buffer.WriteByte((byte)'\n');
            foreach (var (key, e) in _entries)
            {
                w.Reset();
                w.WriteStartObject();
                w.WriteString("k", key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        w.WriteString("t", "i");
                        w.WriteNumber("v", e.Int);
                        break;
                    case Kind.Float:
                        w.WriteString("t", "f");
                        if (float.IsFinite(e.Float)) w.WriteNumber("v", e.Float);
                        else w.WriteString("v", e.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("t", "s");
                        w.WriteString("v", e.Text);
                        break;
                }
                w.WriteEndObject();
                w.Flush();
                buffer.WriteByte((byte)'\n');
            }
            w.Reset();
            w.WriteStartObject();
            w.WriteNumber("end", _entries.Count);
            w.WriteEndObject();
            w.Flush();
            buffer.WriteByte((byte)'\n');
        }
        return buffer.ToArray();
    }

    // ---- loading ----

    private void Load()
    {
        if (File.Exists(TempPath))
        {
            EngineLog.Warning($"[PrefStore] Removed '{TempPath}', left by a save that did not finish; the last complete file is used.");
            TryDelete(TempPath);
        }
        ClearObstacles();
        if (!File.Exists(FilePath)) return;
        byte[] data;
        try { data = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[PrefStore] Could not read preferences '{FilePath}': {e.Message}. Starting with what could be read (nothing).");
            SetAside(FilePath, "unreadable");
            return;
        }
        var problem = Parse(data);
        if (problem is null) return;
        EngineLog.Error($"[PrefStore] Preferences file '{FilePath}' is damaged ({problem}); kept {_entries.Count} readable entries.");
        SetAside(FilePath, problem);
        // The salvaged entries are written back as a whole file at the next save.
        if (_entries.Count > 0) MarkDirty();
    }

    /// <summary>
    /// Reads entries line by line; returns what was wrong, or null when the file was whole. A line that is not one
    /// JSON object is searched for the objects it still holds (a lost line break joins two lines; stray bytes may
    /// precede an entry), so a damaged line loses only what it damaged, wherever it lies.
    /// </summary>
    private string? Parse(byte[] data)
    {
        string text;
        try { text = new UTF8Encoding(false, true).GetString(data); }
        catch (DecoderFallbackException) { text = Encoding.UTF8.GetString(data); }

        var lines = text.Split('\n');
        string? problem = null;
        int declared = -1, read = 0, lineNo = 0;
        bool headerSeen = false;

        void Take(JsonElement root)
        {
            bool first = !headerSeen;
            headerSeen = true;
            if (first && IsHeader(root, out int version))
            {
                if (version > FormatVersion) problem ??= $"written by a newer version ({version})";
                return;
            }
            if (first) problem ??= "no header line";
            if (root.TryGetProperty("end", out var end) && end.TryGetInt32(out var n))
            {
                if (declared >= 0) problem ??= $"a second end mark on line {lineNo}";
                declared = n;
                return;
            }
            if (declared >= 0) problem ??= $"text after the end mark on line {lineNo}";
            if (ReadEntry(root)) read++;
            else problem ??= $"line {lineNo} is not a valid entry";
        }

        foreach (var raw in lines)
        {
            lineNo++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            JsonDocument doc;
            try { doc = JsonDocument.Parse(line); }
            catch (JsonException)
            {
                problem ??= $"line {lineNo} is not valid JSON";
                Salvage(line, Take);
                continue;
            }
            using (doc)
            {
                if (doc.RootElement.ValueKind == JsonValueKind.Object) Take(doc.RootElement);
                else problem ??= $"line {lineNo} is not an object";
            }
        }
        if (problem is null && declared < 0) problem = "the file ends before its end mark (truncated)";
        if (problem is null && declared != read) problem = $"the end mark counts {declared} entries but {read} were read";
        return problem;
    }

    private static bool IsHeader(JsonElement root, out int version)
    {
        version = 0;
        if (!root.TryGetProperty("format", out var f) || f.ValueKind != JsonValueKind.String || f.GetString() != "prefs") return false;
        if (root.TryGetProperty("version", out var v)) v.TryGetInt32(out version);
        return true;
    }

    /// <summary>Hands every whole JSON object found in a damaged line to <paramref name="take"/>, left to right.</summary>
    private static void Salvage(string line, Action<JsonElement> take)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        int pos = 0;
        while ((pos = Array.IndexOf(bytes, (byte)'{', pos)) >= 0)
        {
            var reader = new Utf8JsonReader(bytes.AsSpan(pos));
            JsonDocument? doc = null;
            try
            {
                if (!JsonDocument.TryParseValue(ref reader, out doc)) doc = null;
            }
            catch (JsonException) { doc = null; }
            if (doc is null)
            {
                pos++;
                continue;
            }
            using (doc) take(doc.RootElement);
            pos += (int)reader.BytesConsumed;
        }
    }

    private bool ReadEntry(JsonElement root)
    {
        if (!root.TryGetProperty("k", out var k) || k.ValueKind != JsonValueKind.String) return false;
        if (!root.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String) return false;
        if (!root.TryGetProperty("v", out var v)) return false;
        var key = k.GetString()!;
        switch (t.GetString())
        {
            case "i" when v.TryGetInt32(out var i):
                _entries[key] = new Entry(Kind.Int, i, 0f, null);
                return true;
            case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f):
                _entries[key] = new Entry(Kind.Float, 0, f, null);
                return true;
            case "f" when v.ValueKind == JsonValueKind.String
                          && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var nf):
                _entries[key] = new Entry(Kind.Float, 0, nf, null);
                return true;
            case "s" when v.ValueKind == JsonValueKind.String:
                _entries[key] = new Entry(Kind.String, 0, 0f, v.GetString());
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves the damaged file, or a folder in the way, to "&lt;path&gt;.corrupt-&lt;stamp&gt;"; false when it could not.</summary>
    private static bool SetAside(string path, string reason, bool report = true)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++) target = $"{path}.corrupt-{stamp}-{i}";
        bool folder = Directory.Exists(path);
        try
        {
            if (folder) Directory.Move(path, target);
            else File.Move(path, target);
            EngineLog.Warning($"[PrefStore] The damaged preferences {(folder ? "path" : "file")} '{path}' was moved to '{target}' ({reason}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (report) EngineLog.Error($"[PrefStore] Could not move the damaged preferences {(folder ? "path" : "file")} '{path}' aside: {e.Message}");
            return false;
        }
    }

    private static bool TryDelete(string path, bool report = true)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (report) EngineLog.Error($"[PrefStore] Could not remove '{path}': {e.Message}");
            return false;
        }
    }

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        public bool SameAs(in Entry o) =>
            Kind == o.Kind && Int == o.Int && Float.Equals(o.Float) && string.Equals(Text, o.Text, StringComparison.Ordinal);
    }
}
