namespace OrbitCore;

/// <summary>A logical scene of the game, entered and left by the scene manager.</summary>
public abstract class BaseScene
{
    private IAssetLoader? sceneAssetLoader;

    public abstract int SceneId { get; }

    /// <summary>The preload group under which the load pipeline preloads and releases the scene's assets.</summary>
    public abstract int PreloadId { get; }

    /// <summary>The scene's asset loader, made on first use.</summary>
    public virtual IAssetLoader SceneAssetLoader => sceneAssetLoader ??= AssetHooks.Current.NewAssetLoader();

    /// <summary>Asks for the loading screen, then runs the enter hook.</summary>
    public void Enter()
    {
        AppFacade.ShowLoadingUI();
        OnEnter();
    }

    public void Exit() => OnExit();

    /// <summary>The switch has finished: announces the scene, then runs the switch-complete hook.</summary>
    public void OnSceneLoaded(object? arg)
    {
        AppDispatcher.Instance.Dispatch(AppMsg.SceneLoaded, SceneId);
        OnSwitchSceneComplete(arg);
    }

    public void HideLoadingUI(bool delayed) => AppFacade.HideLoadingUI(delayed);

    protected virtual void OnEnter() { }
    protected virtual void OnExit() { }
    public virtual void OnSwitchSceneComplete(object? args) { }
    public virtual void Dispose() { }
}
