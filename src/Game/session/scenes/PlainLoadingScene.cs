using OrbitCore;

namespace ProjectApp;

/// <summary>A scene that only runs its preload group, reporting whole percentages, and hides the loading screen when the bar is full.</summary>
public abstract class PlainLoadingScene : BaseScene
{
    private readonly Action<object?> onLoadingFull;

    protected PlainLoadingScene() => onLoadingFull = OnLoadingFull;

    /// <summary>The stage text shown while the scene loads.</summary>
    protected abstract string StageName { get; }

    /// <summary>The assets preloaded with the scene; empty unless a feature adds some.</summary>
    public Dictionary<string, AssetType> PreloadSet { get; } = new();

    /// <summary>Each scene class keeps its own loader.</summary>
    public abstract override AssetLoader SceneAssetLoader { get; }

    private static bool Delayed => AppConst.IsDelayedLoadingProgress;

    protected override void OnEnter()
    {
        AppDispatcher.Instance.AddListener(AppMsg.LoadingProgressComplete, onLoadingFull);
        AppFacade.SetLaunchStage(StageName, 0, Delayed);
    }

    public override void OnSwitchSceneComplete(object? args) =>
        LoadPipelineMgr.Instance.StartPreLoad(PreloadId, SceneAssetLoader, PreloadSet, OnProgress, () => AppFacade.SetLoadingUIProgressComplete(Delayed));

    /// <summary>Whole percent loaded, truncated.</summary>
    public static int Percent(int loaded, int total) => total <= 0 ? 100 : (int)((long)loaded * 100 / total);

    private static void OnProgress(int loaded, int total) => AppFacade.SetLoadingUIProgress(Percent(loaded, total), Delayed);

    private void OnLoadingFull(object? arg) => HideLoadingUI(false);

    protected override void OnExit()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.LoadingProgressComplete, onLoadingFull);
        LoadPipelineMgr.Instance.UnloadPreLoad(PreloadId);
    }
}
