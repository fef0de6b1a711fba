using System.Collections;

namespace OrbitCore;

/// <summary>
/// Loads lists of assets over several frames, at most <see cref="LoadBatchConst.BatchSize"/> requests a frame,
/// into the resource manager's asset cache: preload groups (one at a time, owned by a loader until unloaded)
/// and the permanent list. Every accepted request gets its completion action run once.
/// </summary>
public sealed class LoadPipelineMgr : BaseMgr<LoadPipelineMgr>
{
    private readonly record struct PreLoadJob(int Id, AssetLoader Loader, Dictionary<string, AssetType>? Assets, PreLoadProgressHandler? Progress, Action? Done);

    private int batchSize = LoadBatchConst.BatchSize;
    private Dictionary<int, AssetLoader>? preLoaders = new();
    private readonly Queue<PreLoadJob> queuedPreLoads = new();

    private bool isPreLoading;
    private int currPreLoadId;
    private Dictionary<string, AssetType>? preLoadAssets;
    private int preLoadTotal;
    private int preLoadCount;
    private PreLoadProgressHandler? preLoadProgress;
    private Action? preLoadDone;

    private int permanentTotal;
    private int permanentCount;
    private Action? permanentDone;

    public bool IsPreLoading => isPreLoading;
    public int CurrPreLoadId => currPreLoadId;

    public bool HasPreLoad(int id) => preLoaders?.ContainsKey(id) == true;

    public override void Init()
    {
        base.Init();
        batchSize = LoadBatchConst.BatchSize;
    }

    public override void Dispose()
    {
        base.Dispose();
        preLoaders?.Clear();
        preLoaders = null;
        queuedPreLoads.Clear();
    }

    /// <summary>
    /// Preloads a group with its loader. A group asked for while one loads is reported, then completes with it
    /// (the same id) or waits its turn (another id); a group already loaded (not unloaded) is reported and
    /// completes at once.
    /// </summary>
    public void StartPreLoad(int id, AssetLoader loader, Dictionary<string, AssetType>? assets, PreLoadProgressHandler? progress, Action? done)
    {
        preLoaders ??= new();
        if (isPreLoading)
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:PreLoading Now");
            if (id == currPreLoadId) preLoadDone += done;
            else queuedPreLoads.Enqueue(new PreLoadJob(id, loader, assets, progress, done));
            return;
        }
        if (preLoaders.ContainsKey(id))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:Repeat PreLoad " + id);
            done?.Invoke();
            StartNextQueued();
            return;
        }
        preLoadDone = done;
        if (assets is null || assets.Count == 0)
        {
            FinishPreLoad();
            return;
        }
        currPreLoadId = id;
        isPreLoading = true;
        preLoadAssets = assets;
        preLoadTotal = assets.Count;
        preLoadCount = 0;
        preLoadProgress = progress;
        preLoaders[id] = loader;
        if (!Run(BatchRoutine(loader, assets, OnPreLoaded)))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:No Routine Runner For PreLoad " + id);
            FinishPreLoad();
        }
    }

    /// <summary>Removes a group's assets from the cache and forgets the group; nothing for an unknown id.</summary>
    public void UnloadPreLoad(int id)
    {
        if (preLoaders is null || !preLoaders.Remove(id, out var loader)) return;
        loader.ReleaseLoadedAssets();
        loader.Release();
    }

    /// <summary>Loads the permanent list through the shared loader; an empty list completes at once.</summary>
    public void StartLoadPermanent(Dictionary<string, AssetType>? assets, Action? done)
    {
        if (assets is null || assets.Count == 0)
        {
            done?.Invoke();
            return;
        }
        permanentDone = done;
        permanentTotal = assets.Count;
        permanentCount = 0;
        if (!Run(BatchRoutine(ResMgr.SharedLoader, assets, OnPermanentLoaded)))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:No Routine Runner For Permanent Assets");
            FinishPermanent();
        }
    }

    private IEnumerator BatchRoutine(AssetLoader loader, Dictionary<string, AssetType> assets, Action<string, object?> onLoaded)
    {
        var entries = assets.ToArray();
        yield return YieldConst.EndOfFrame;
        for (int i = 0; i < entries.Length; i++)
        {
            if (i % batchSize == 0) yield return YieldConst.EndOfFrame;
            var path = entries[i].Key;
            loader.LoadTypeAsset(path, entries[i].Value, asset => onLoaded(path, asset), false);
        }
    }

    private void OnPreLoaded(string path, object? asset)
    {
        preLoadCount++;
        ResMgr.Instance.AddCacheAsset(path, asset);
        preLoadProgress?.Invoke(preLoadCount, preLoadTotal);
        if (preLoadCount == preLoadTotal) FinishPreLoad();
    }

    private void FinishPreLoad()
    {
        isPreLoading = false;
        preLoadCount = 0;
        preLoadAssets = null;
        preLoadProgress = null;
        var done = preLoadDone;
        preLoadDone = null;
        done?.Invoke();
        StartNextQueued();
    }

    private void StartNextQueued()
    {
        if (!isPreLoading && queuedPreLoads.TryDequeue(out var job))
            StartPreLoad(job.Id, job.Loader, job.Assets, job.Progress, job.Done);
    }

    private void OnPermanentLoaded(string path, object? asset)
    {
        permanentCount++;
        ResMgr.Instance.AddCacheAsset(path, asset);
        if (permanentCount == permanentTotal) FinishPermanent();
    }

    private void FinishPermanent()
    {
        permanentCount = 0;
        var done = permanentDone;
        permanentDone = null;
        done?.Invoke();
    }

    private static bool Run(IEnumerator routine)
    {
        var runner = CoroutineMgr.Instance;
        if (runner is null || !runner.IsActiveAndEnabled) return false;
        runner.StartRoutine(routine);
        return true;
    }
}
