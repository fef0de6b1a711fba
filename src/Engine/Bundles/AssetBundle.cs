using System.Buffers.Binary;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Microsoft.Win32.SafeHandles;

namespace Engine.Bundles;

/// <summary>
/// An open bundle file (see <see cref="BundleFormat"/>). Opening reads only the header and index; each asset is
/// read from its offset when first loaded, and the decoded object is kept until <see cref="Unload"/>.
/// A file can be open once per host at a time.
/// </summary>
public sealed class AssetBundle
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Entry> _entries;
    private readonly string[] _names;
    private readonly Dictionary<(string Name, Type Type), object> _loaded = new();
    private SafeFileHandle? _file;

    private AssetBundle(EngineHost host, string path, ulong offset, SafeFileHandle file, Dictionary<string, Entry> entries, string[] names)
    {
        _host = host;
        Path = path;
        Offset = offset;
        _file = file;
        _entries = entries;
        _names = names;
        Name = System.IO.Path.GetFileName(path);
    }

    /// <summary>The file name of the bundle.</summary>
    public string Name { get; }
    public string Path { get; }
    /// <summary>Byte offset of the container in the file (the filler's length).</summary>
    public ulong Offset { get; }
    public bool IsLoaded => _file is not null;

    // ---- opening ----

    /// <summary>Opens the bundle whose container starts at <paramref name="offset"/>; null (logged) when it cannot be opened.</summary>
    public static AssetBundle? LoadFromFile(string path, ulong offset = 0) => Open(EngineHost.Current, path, offset);

    /// <summary>Opens the bundle in the next frame.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, ulong offset = 0)
    {
        var host = EngineHost.Current;
        var request = new AssetBundleCreateRequest(path);
        host.Operations.Defer(() => request.Finish(Open(host, path, offset)), host.Clock.FrameCount);
        return request;
    }

    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles() => EngineHost.Current.Bundles.All;

    public static void UnloadAllAssetBundles(bool unloadAllObjects) => EngineHost.Current.Bundles.UnloadAll(unloadAllObjects);

    internal static AssetBundle? Open(EngineHost host, string path, ulong offset)
    {
        string full;
        try { full = System.IO.Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            EngineLog.Error($"[AssetBundle] Cannot open '{path}': {e.Message}");
            return null;
        }
        var registry = host.Bundles;
        if (registry.IsOpen(full))
        {
            EngineLog.Error($"[AssetBundle] '{path}' is already open; unload the open bundle before opening it again.");
            return null;
        }
        SafeFileHandle? file = null;
        try
        {
            file = File.OpenHandle(full, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess);
            var (entries, names) = ReadIndex(file, offset, out var problem);
            if (entries is null)
            {
                EngineLog.Error($"[AssetBundle] '{path}' is not a readable bundle at offset {offset}: {problem}.");
                file.Dispose();
                return null;
            }
            var bundle = new AssetBundle(host, full, offset, file, entries, names!);
            registry.Add(bundle);
            return bundle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            EngineLog.Error($"[AssetBundle] Cannot open '{path}': {e.Message}");
            return null;
        }
    }

    private static (Dictionary<string, Entry>?, string[]?) ReadIndex(SafeFileHandle file, ulong offset, out string? problem)
    {
        long length = RandomAccess.GetLength(file);
        if (offset > (ulong)length || length - (long)offset < BundleFormat.HeaderSize)
        {
            problem = $"the file ({length} bytes) is shorter than the offset plus a header";
            return (null, null);
        }
        long start = (long)offset;
        var header = new byte[BundleFormat.HeaderSize];
        ReadExactly(file, header, start);
        if (!header.AsSpan(0, 8).SequenceEqual(BundleFormat.Magic)) { problem = "no bundle header there"; return (null, null); }
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(8));
        if (version is 0 or > BundleFormat.Version) { problem = $"container version {version} is not supported"; return (null, null); }
        uint count = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(12));
        uint indexBytes = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(16));
        long containerLength = length - start;
        if (indexBytes > containerLength - BundleFormat.HeaderSize || count > indexBytes / 19)
        {
            problem = "the index does not fit in the file";
            return (null, null);
        }
        var index = new byte[indexBytes];
        ReadExactly(file, index, start + BundleFormat.HeaderSize);
        var entries = new Dictionary<string, Entry>((int)count, StringComparer.OrdinalIgnoreCase);
        var names = new string[count];
        int pos = 0;
        for (int i = 0; i < count; i++)
        {
            if (pos + 2 > index.Length) { problem = "the index is cut short"; return (null, null); }
            int nameLen = BinaryPrimitives.ReadUInt16LittleEndian(index.AsSpan(pos));
            pos += 2;
            if (nameLen > BundleFormat.MaxNameBytes || pos + nameLen + 17 > index.Length) { problem = "the index is cut short"; return (null, null); }
            var name = Encoding.UTF8.GetString(index, pos, nameLen);
            pos += nameLen;
            var format = (AssetFormat)index[pos++];
            ulong off = BinaryPrimitives.ReadUInt64LittleEndian(index.AsSpan(pos));
            ulong len = BinaryPrimitives.ReadUInt64LittleEndian(index.AsSpan(pos + 8));
            pos += 16;
            if (off > (ulong)containerLength || len > (ulong)containerLength - off || len > (ulong)Array.MaxLength)
            {
                problem = $"asset '{name}' lies outside the file";
                return (null, null);
            }
            if (!Enum.IsDefined(format)) { problem = $"asset '{name}' has an unknown format {(byte)format}"; return (null, null); }
            if (!entries.TryAdd(name, new Entry(name, format, start + (long)off, (int)len)))
            {
                problem = $"asset '{name}' is listed twice";
                return (null, null);
            }
            names[i] = name;
        }
        problem = null;
        return (entries, names);
    }

    private static void ReadExactly(SafeFileHandle file, Span<byte> buffer, long position)
    {
        while (buffer.Length > 0)
        {
            int n = RandomAccess.Read(file, buffer, position);
            if (n <= 0) throw new EndOfStreamException("the file ended early");
            buffer = buffer[n..];
            position += n;
        }
    }

    // ---- assets ----

    /// <summary>Names of every asset, as stored.</summary>
    public string[] GetAllAssetNames() => (string[])_names.Clone();

    /// <summary>Whether the bundle holds an asset of this name (names ignore case).</summary>
    public bool Contains(string name) => name is not null && _entries.ContainsKey(name);

    /// <summary>The asset's raw bytes, read from its offset; null (logged) when it is missing or the bundle is unloaded.</summary>
    public byte[]? ReadAssetBytes(string name)
    {
        if (!TryEntry(name, out var e)) return null;
        try
        {
            var bytes = GC.AllocateUninitializedArray<byte>(e.Length);
            ReadExactly(_file!, bytes, e.Position);
            return bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            EngineLog.Error($"[AssetBundle] Reading '{name}' from '{Path}' failed: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Loads an asset as <typeparamref name="T"/> (<see cref="TextAsset"/> takes any text, bytes or JSON entry); null
    /// (logged) when it is missing, of another kind, or does not decode. The same object is returned until unloaded.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    public object? LoadAsset(string name, Type type)
    {
        if (!AssetDecoder.IsAssetType(type))
        {
            EngineLog.Error($"[AssetBundle] LoadAsset '{name}': {type.Name} is not an asset type.");
            return null;
        }
        if (!TryEntry(name, out var e)) return null;
        if (!AssetDecoder.CanDeliver(e.Format, type))
        {
            EngineLog.Error($"[AssetBundle] Asset '{name}' in '{Name}' is {e.Format}, not {type.Name}.");
            return null;
        }
        var key = (e.Name, type);
        if (_loaded.TryGetValue(key, out var cached) && cached is not SceneObject { IsDestroyed: true }) return cached;
        var bytes = ReadAssetBytes(name);
        if (bytes is null) return null;
        // An asset is named as a built-in resource is: its file name without folder and extension.
        var asset = AssetDecoder.Decode(_host, e.Format, type, bytes, System.IO.Path.GetFileNameWithoutExtension(e.Name), out var error);
        if (asset is null)
        {
            EngineLog.Error($"[AssetBundle] Asset '{name}' in '{Name}' could not be decoded as {type.Name}: {error}");
            return null;
        }
        _loaded[key] = asset;
        return asset;
    }

    /// <summary>Loads an asset in the next frame.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string name) where T : class => LoadAssetAsync(name, typeof(T));

    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        var request = new AssetBundleRequest(name);
        _host.Operations.Defer(() => request.Finish(LoadAsset(name, type)), _host.Clock.FrameCount);
        return request;
    }

    /// <summary>
    /// Closes the file. With <paramref name="unloadAllLoadedObjects"/> the templates loaded from it are destroyed
    /// and every loaded object is forgotten; without it, loaded objects stay usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (_file is null) return;
        _file.Dispose();
        _file = null;
        _host.Bundles.Remove(this);
        if (!unloadAllLoadedObjects) return;
        foreach (var o in _loaded.Values)
            if (o is SceneObject template) SceneObject.DestroyImmediate(template);
        _loaded.Clear();
    }

    private bool TryEntry(string name, out Entry e)
    {
        e = default;
        if (_file is null)
        {
            EngineLog.Error($"[AssetBundle] Cannot load '{name}': bundle '{Name}' was unloaded.");
            return false;
        }
        if (name is null || !_entries.TryGetValue(name, out e))
        {
            EngineLog.Error($"[AssetBundle] Bundle '{Name}' has no asset '{name}'.");
            return false;
        }
        return true;
    }

    public override string ToString() => $"AssetBundle({Name})";

    private readonly record struct Entry(string Name, AssetFormat Format, long Position, int Length);
}
