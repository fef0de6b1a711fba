/*
 * Turns a bundle name and an asset name into a loaded asset, either before the call returns or
 * through a routine that spreads the work over frames. The typed Load methods meet in Request,
 * which resolves the name and then reads at once or queues the request under its bundle in
 * AssetBundleMgr.PendingRequests. The SyncLoad methods skip the queue. Both ways open dependencies
 * first, and both keep open bundles, counts and dependency lists in AssetBundleMgr, so either can
 * use what the other opened. A served request adds one count to its bundle, and an opening bundle
 * adds one to each dependency.
 */
using System.Collections;
using Engine.Audio;
using Engine.Bundles;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Loads assets from bundles named in the manifest, opening each bundle with its dependencies once and
/// counting who holds it. Asynchronous requests for one bundle are served in order by one task. Every
/// request gets its callback once: a request that cannot be served receives null, with a log line.
/// </summary>
public sealed class AssetBundleLoader : SingletonMono<AssetBundleLoader>
{
    /// <summary>How long a task waits for a dependency that another task is opening.</summary>
    public const float DependencyWaitSeconds = 10f;

    /// <summary>
    /// Read it through Mgr, since the instance held here may have been disposed.
    /// </summary>
    private AssetBundleMgr mgr = null!;
    /// <summary>
    /// Names whose synchronous opening is in progress up the call stack. Meeting one again means a
    /// dependency cycle.
    /// </summary>
    private readonly HashSet<string> syncOpening = new(StringComparer.Ordinal);

    /// <summary>
    /// Fixed to the loader group; the empty setter ignores assignments.
    /// </summary>
    public override string? RootGroupName
    {
        get => RootObjectConst.LoaderGroupName;
        set { }
    }

    protected override void New()
    {
        base.New();
        mgr = AssetBundleMgr.Instance;
    }

    /// <summary>
    /// Fetches the manager again once the held one is disposed. A method that copies it to a local
    /// stays with that instance for its whole run.
    /// </summary>
    private AssetBundleMgr Mgr => mgr.IsDispose ? mgr = AssetBundleMgr.Instance : mgr;

    public void Load<T>(string bundleName, string assetName, ObjectLoadedHandler? callback, bool sync) where T : class =>
        Request(bundleName, assetName, AssetType.Generic, callback, sync, typeof(T));

    /// <summary>
    /// In these wrappers the AssetType and the handler type must agree. Request takes a plain
    /// Delegate, so the compiler does not catch a mismatched pair.
    /// </summary>
    public void LoadObject(string bundleName, string assetName, ObjectLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Object, callback, sync);
    public void LoadTemplate(string bundleName, string assetName, SceneObjectLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Template, callback, sync);
    public void LoadSceneObject(string bundleName, string assetName, SceneObjectLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.SceneObject, callback, sync);
    public void LoadSprite(string bundleName, string assetName, SpriteLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Sprite, callback, sync);
    public void LoadTexture(string bundleName, string assetName, TextureLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Texture, callback, sync);
    public void LoadAudioClip(string bundleName, string assetName, AudioClipLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.AudioClip, callback, sync);
    public void LoadTextAsset(string bundleName, string assetName, TextAssetLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.TextAsset, callback, sync);
    public void LoadMaterial(string bundleName, string assetName, MaterialLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Material, callback, sync);
    public void LoadShader(string bundleName, string assetName, ShaderLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Shader, callback, sync);
    public void LoadFont(string bundleName, string assetName, FontLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.Font, callback, sync);
    public void LoadVideoClip(string bundleName, string assetName, VideoClipLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.VideoClip, callback, sync);
    public void LoadAnimatorController(string bundleName, string assetName, AnimatorControllerLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.AnimatorController, callback, sync);
    public void LoadDataObject(string bundleName, string assetName, DataObjectLoadedHandler? callback, bool sync) => Request(bundleName, assetName, AssetType.DataObject, callback, sync);

    /// <summary>The asset as <typeparamref name="T"/>, loaded now (the bundle is counted also for a missing asset); null when the name is not listed.</summary>
    public T? SyncLoad<T>(string bundleName, string assetName) where T : class
    {
        var name = Mgr.GetCheckABPakName(bundleName);
        // An asset of another type also comes back as null here, with the bundle already counted.
        return name is null ? null : SyncLoadChecked(name, assetName, typeof(T)) as T;
    }

    public object? SyncLoadObject(string bundleName, string assetName) => SyncLoad<object>(bundleName, assetName);
    public SceneObject? SyncLoadTemplate(string bundleName, string assetName) => SyncLoad<SceneObject>(bundleName, assetName);
    /// <summary>
    /// A sprite is read as a template and taken out of it, so the bundle is counted once, by the
    /// template load.
    /// </summary>
    public Sprite? SyncLoadSprite(string bundleName, string assetName) => AssetKinds.SpriteOf(SyncLoadTemplate(bundleName, assetName));
    public Texture? SyncLoadTexture(string bundleName, string assetName) => SyncLoad<Texture>(bundleName, assetName);
    public AudioClip? SyncLoadAudioClip(string bundleName, string assetName) => SyncLoad<AudioClip>(bundleName, assetName);
    public TextAsset? SyncLoadTextAsset(string bundleName, string assetName) => SyncLoad<TextAsset>(bundleName, assetName);
    public Material? SyncLoadMaterial(string bundleName, string assetName) => SyncLoad<Material>(bundleName, assetName);
    public Shader? SyncLoadShader(string bundleName, string assetName) => SyncLoad<Shader>(bundleName, assetName);
    public FontAsset? SyncLoadFont(string bundleName, string assetName) => SyncLoad<FontAsset>(bundleName, assetName);
    public VideoClip? SyncLoadVideoClip(string bundleName, string assetName) => SyncLoad<VideoClip>(bundleName, assetName);
    public AnimatorController? SyncLoadAnimatorController(string bundleName, string assetName) => SyncLoad<AnimatorController>(bundleName, assetName);
    public DataObject? SyncLoadDataObject(string bundleName, string assetName) => SyncLoad<DataObject>(bundleName, assetName);

    /// <summary>Opens the bundle file with no record and no count; null (logged) when it cannot be opened.</summary>
    public AssetBundle? SyncLoadSingleAB(string bundleName) => OpenFile(bundleName);

    /// <summary>Reads one asset from a bundle file opened for the read and closed again (its objects stay usable).</summary>
    public T? SyncLoadAssetFormAB<T>(string bundleName, string assetName) where T : class
    {
        // The name is used as given, without the manifest check, and no record is made, so the
        // caller has no count to give back.
        var bundle = OpenFile(bundleName);
        if (bundle is null) return null;
        var asset = SyncLoadAssetFormAB<T>(bundle, assetName);
        // Must follow the read and must pass false: true would unload the asset being returned.
        bundle.Unload(false);
        return asset;
    }

    /// <summary>
    /// The bundle stays open and remains the caller's to close.
    /// </summary>
    public T? SyncLoadAssetFormAB<T>(AssetBundle bundle, string assetName) where T : class =>
        Check(bundle.Name, assetName, ReadAsset(bundle, assetName, typeof(T))) as T;

    private void Request(string bundleName, string assetName, AssetType kind, Delegate? callback, bool sync, Type? genericType = null)
    {
        var name = Mgr.GetCheckABPakName(bundleName);
        // Built before the name is checked, so that an unlisted name still has a callback to
        // answer.
        var request = new BundleLoadRequest(name ?? bundleName, assetName, sync, kind, callback);
        if (name is null)
        {
            request.InvokeLoadedCallback(null);
            return;
        }
        // A loader that is not active and enabled serves the request at once, so the callback can
        // run before this method returns even when sync is false.
        if (sync || !IsActiveAndEnabled)
        {
            request.InvokeLoadedCallback(SyncLoadChecked(name, assetName, genericType ?? request.assetType));
            return;
        }
        var pending = Mgr.PendingRequests;
        // An entry means a routine is already serving this bundle; it checks the list's length
        // after each request and so reaches this one too.
        if (pending.TryGetValue(name, out var list))
        {
            list.Add(request);
            return;
        }
        // The entry must exist before the routine starts: the routine looks it up, and other
        // routines take it as the sign that this bundle is being opened.
        pending[name] = new List<BundleLoadRequest> { request };
        StartRoutine(OnGetAssetBundle(name));
    }

    private object? SyncLoadChecked(string name, string assetName, Type type)
    {
        var loaded = SyncGetAssetBundle(name);
        if (loaded?.Bundle is null)
        {
            LogUtil.LogError("[AssetBundleLoader]SyncGetAssetBundle Error: " + name);
            return null;
        }
        var asset = Check(name, assetName, ReadAsset(loaded.Bundle, assetName, type));
        // Counted whether or not the asset was found, but not when the bundle failed to open,
        // which returned above.
        loaded.AddRef();
        return asset;
    }

    /// <summary>
    /// Finds or opens the bundle without counting it; the caller adds the count.
    /// </summary>
    private LoadedBundle? SyncGetAssetBundle(string name)
    {
        var loaded = Mgr.GetLoadedBundle(name);
        if (loaded is not null) return loaded;
        SyncLoadBundle(name);
        return Mgr.GetLoadedBundle(name);
    }

    /// <summary>Opens a bundle and its dependencies now; false when one of them cannot be opened (counts given back).</summary>
    private bool SyncLoadBundle(string name)
    {
        var m = Mgr;
        if (m.IsOpen(name)) return true;
        // If A needs B and B needs A, opening A opens B, which asks for A again. The name is
        // already in the set, so B fails, then A, and the recursion ends.
        if (!syncOpening.Add(name))
        {
            LogUtil.LogError("[AssetBundleLoader]Dependency Cycle: " + name);
            return false;
        }
        try
        {
            var deps = m.GetDependencies(name);
            var counted = new List<string>();
            // Recorded before the dependencies open; GiveBack removes it if any of them fails.
            if (deps.Length > 0) m.RecordDependencies(name, deps);
            foreach (var dep in deps)
            {
                if (!m.IsOpen(dep) && !SyncLoadBundle(dep))
                    return GiveBack(name, counted);
                // Open bundles have a record, and both ways past the test above leave the
                // dependency open. The name goes into counted so that a later failure releases
                // just what was taken.
                m.GetRecord(dep)!.AddRef();
                counted.Add(dep);
            }
            var bundle = OpenFile(name);
            if (bundle is null) return GiveBack(name, counted);
            m.Record(name, bundle);
            // Runs on failure too; a name left behind would make the next attempt look like a
            // cycle.
            return true;
        }
        finally { syncOpening.Remove(name); }
    }

    /// <summary>Serves the pending requests of one bundle, in order, including those added meanwhile.</summary>
    private IEnumerator OnGetAssetBundle(string name)
    {
        var m = Mgr;
        var loaded = m.GetLoadedBundle(name);
        if (loaded is null)
        {
            // False because the pending entry, not LoadingList, marks this bundle as being opened.
            yield return LoadBundleAsync(name, false);
            loaded = m.GetLoadedBundle(name);
            if (loaded is null)
            {
                LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + name);
                // The list is removed before the callbacks run, so a callback asking for the same
                // bundle starts a new attempt instead of changing the list being walked.
                if (m.PendingRequests.Remove(name, out var dropped))
                    foreach (var request in dropped) Deliver(request, null);
                yield break;
            }
        }
        if (!m.PendingRequests.TryGetValue(name, out var list))
        {
            LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: LoadReqs Is Null " + name);
            yield break;
        }
        // Indexed because the list can grow during a wait or a callback; foreach would throw. With
        // one request whose callback adds another, Count becomes 2 and the new one is served at i
        // = 1.
        for (int i = 0; i < list.Count; i++)
        {
            var request = list[i];
            object? asset = null;
            // Tested for each request, as the bundle may be unloaded during an earlier wait; the
            // request then gets null.
            if (loaded.Bundle is { IsLoaded: true } bundle)
            {
                var op = bundle.Contains(request.assetName) ? bundle.LoadAssetAsync(request.assetName, AssetKinds.StoreType(request.assetType)) : null;
                if (op is not null)
                {
                    yield return op;
                    asset = AssetKinds.Adapt(request.assetType, op.Asset);
                }
            }
            Check(name, request.assetName, asset);
            // Counted before delivery, so a callback that releases the bundle at once has a count
            // to give back.
            loaded.AddRef();
            Deliver(request, asset);
        }
        // Nothing yields between the last length check and this removal, so no request can slip in
        // and be lost.
        m.PendingRequests.Remove(name);
    }

    /// <summary>Opens a bundle after its dependencies; a failed dependency leaves the bundle closed and gives the others back.</summary>
    private IEnumerator LoadBundleAsync(string name, bool onLoadingList)
    {
        var m = Mgr;
        var deps = m.GetDependencies(name);
        var counted = new List<string>();
        bool ok = true;
        if (deps.Length > 0) m.RecordDependencies(name, deps);
        foreach (var dep in deps)
        {
            if (!m.IsOpen(dep))
            {
                // Nobody is opening this dependency, so this routine does, and marks it first so
                // that others wait instead of opening it twice.
                if (!m.PendingRequests.ContainsKey(dep) && !m.LoadingList.Contains(dep))
                {
                    m.LoadingList.Add(dep);
                    yield return LoadBundleAsync(dep, true);
                }
                else
                {
                    // The wait ends when the dependency opens, when its other task stops, or at
                    // the limit: begun at 20 s, it ends by about 30 s. The limit also breaks
                    // cycles: if A opens B and B needs A, B waits for the pending A, times out and
                    // fails, and A then fails too.
                    float until = Time.RealtimeSinceStartup + DependencyWaitSeconds;
                    while (!m.IsOpen(dep) && (m.PendingRequests.ContainsKey(dep) || m.LoadingList.Contains(dep)) && Time.RealtimeSinceStartup < until)
                        yield return YieldConst.EndOfFrame;
                }
            }
            // The routines return no result, so success is read from the record, whichever branch
            // was taken.
            if (!m.IsOpen(dep))
            {
                LogUtil.LogError("[AssetBundleLoader]Dependency Not Loaded: " + dep + " of " + name);
                ok = false;
                break;
            }
            m.GetRecord(dep)!.AddRef();
            counted.Add(dep);
        }
        // The waits above span frames, and a synchronous load may have opened this bundle
        // meanwhile.
        if (ok && !m.IsOpen(name))
        {
            var create = AssetBundle.LoadFromFileAsync(m.GetBundlePath(name), m.GetBundleOffset(name));
            yield return create;
            // The same can happen while the file opens. The record already made is kept, and this
            // second copy is closed.
            if (create.AssetBundle is not null && !m.IsOpen(name)) m.Record(name, create.AssetBundle);
            else if (create.AssetBundle is not null) create.AssetBundle.Unload(false);
            ok = m.IsOpen(name);
        }
        if (!ok) GiveBack(name, counted);
        // Removed last, so a waiting routine sees the mark until the bundle is open or has failed.
        if (onLoadingList) m.LoadingList.Remove(name);
    }

    /// <summary>
    /// Undoes a failed opening: forgets the dependency list and releases the dependencies counted
    /// so far. The constant false lets callers return it as their own result.
    /// </summary>
    private bool GiveBack(string name, List<string> counted)
    {
        var m = Mgr;
        m.DropDependencies(name);
        foreach (var dep in counted) m.ReleaseBundle(dep, false);
        return false;
    }

    private AssetBundle? OpenFile(string name)
    {
        // The name becomes part of a file path, so it is checked before the path is built.
        if (!BundlePathUtil.IsSafeBundleName(name))
        {
            LogUtil.LogError("[AssetBundleLoader]Bad Bundle Name: " + name);
            return null;
        }
        var m = Mgr;
        return AssetBundle.LoadFromFile(m.GetBundlePath(name), m.GetBundleOffset(name));
    }

    /// <summary>
    /// The asset is requested by its stored type, then adapted to the wanted one; a name not in the
    /// bundle gives null without a load.
    /// </summary>
    private static object? ReadAsset(AssetBundle bundle, string assetName, Type type) =>
        bundle.Contains(assetName) ? AssetKinds.Adapt(type, bundle.LoadAsset(assetName, AssetKinds.StoreType(type))) : null;

    /// <summary>
    /// Only logs; a null passes through, so the caller still counts and delivers it.
    /// </summary>
    private static object? Check(string bundleName, string assetName, object? asset)
    {
        if (asset is null) LogUtil.LogErrorFormat("[AssetBundleLoader]Loaded Asset Is Null:{0}->{1}", bundleName, assetName);
        return asset;
    }

    /// <summary>
    /// A throwing callback is logged here. Otherwise it would end the routine, leaving later
    /// requests unanswered and the pending entry in place, so new requests would join a list that
    /// nobody serves.
    /// </summary>
    private static void Deliver(BundleLoadRequest request, object? asset)
    {
        try { request.InvokeLoadedCallback(asset); }
        catch (Exception e) { LogUtil.LogError("[AssetBundleLoader]" + e); }
    }
}
