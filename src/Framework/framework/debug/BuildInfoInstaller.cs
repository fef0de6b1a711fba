using Engine.Core;
using Engine.Logging;

namespace OrbitCore;

/// <summary>Installs the hidden build-information overlay once, after the first scene has loaded.</summary>
public static class BuildInfoInstaller
{
    public const string RootName = "[DocumentRoot]";

    /// <summary>Creates "[DocumentRoot]" with a <see cref="BuildInfoOverlay"/>, kept across scene loads.</summary>
    public static void Install()
    {
        try
        {
            var root = new SceneObject(RootName) { Hidden = true };
            root.AddComponent<BuildInfoOverlay>();
            root.KeepAcrossSceneLoads();
        }
        catch (Exception)
        {
            EngineLog.Error("NewDocumentation is error.");
        }
    }
}
