using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load or unload that completes at the start of a later frame.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;
    public string SceneName { get; }
    internal new void Complete() => base.Complete();
}
