using OrbitCore;

namespace ProjectApp;

/// <summary>One asset loader per scene class and run, shared by the class's instances; a new run starts without one.</summary>
internal static class SceneClassLoader<TScene> where TScene : BaseScene
{
    private sealed class Slot
    {
        public AssetLoader? Loader;
    }

    public static AssetLoader Get() => RunSlot<Slot>.GetOrMake(static () => new Slot()).Loader ??= new AssetLoader();

    /// <summary>Disposes the class's loader and forgets it.</summary>
    public static void Dispose()
    {
        if (RunSlot<Slot>.Get() is not { } slot) return;
        slot.Loader?.Dispose();
        slot.Loader = null;
    }
}
