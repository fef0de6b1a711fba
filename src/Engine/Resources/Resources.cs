using Engine.Core;

namespace Engine.Resources;

/// <summary>
/// The built-in resources of the current host, by extension-less path under the resources folder. A missing or
/// undecodable resource is logged with its path and delivered as null. Object templates load as template scene
/// objects; copy them with <see cref="SceneObject.Instantiate"/>.
/// </summary>
public static class Resources
{
    /// <summary>Loads now: <see cref="TextAsset"/>, <see cref="Rendering.Texture"/>, <see cref="Audio.AudioClip"/>,
    /// <see cref="Rendering.FontAsset"/>, <see cref="SceneObject"/> (a template) or object (whatever the path holds).</summary>
    public static T? Load<T>(string path) where T : class => EngineHost.Current.ResourceStore.Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type) => EngineHost.Current.ResourceStore.Load(path, type);

    /// <summary>Loads in the next frame; the operation's completion callbacks run then, on the main thread.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var host = EngineHost.Current;
        var request = new ResourceRequest(path, type);
        host.Operations.Defer(() => request.Finish(host.ResourceStore.Load(path, type)), host.Clock.FrameCount);
        return request;
    }

    /// <summary>Forgets cached assets that nothing references; completes in the next frame.</summary>
    public static UnloadOperation UnloadUnusedAssets()
    {
        var host = EngineHost.Current;
        var op = new UnloadOperation();
        host.Operations.Defer(() =>
        {
            host.ResourceStore.Prune();
            op.Complete();
        }, host.Clock.FrameCount);
        return op;
    }
}
