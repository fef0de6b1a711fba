namespace OrbitCore;

/// <summary>An owner's asset loader as the framework holds it: released and disposed with its owner (a scene, a view).</summary>
public interface IAssetLoader
{
    /// <summary>Forgets the assets loaded so far; the loader stays usable.</summary>
    void Release();

    /// <summary>Forgets the assets and ends the loader.</summary>
    void Dispose();
}
