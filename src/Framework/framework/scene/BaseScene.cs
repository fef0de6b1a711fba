namespace OrbitCore;

/// <summary>A logical scene of the game, entered and left by the scene manager.</summary>
public abstract class BaseScene
{
    public abstract int SceneId { get; }
    public abstract int PreloadId { get; }

    public void Enter() => OnEnter();

    public void Exit() => OnExit();

    protected virtual void OnEnter() { }
    protected virtual void OnExit() { }
    public virtual void OnSwitchSceneComplete(object? args) { }
    public virtual void Dispose() { }
}
