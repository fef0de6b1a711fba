/*
 * Builds one GameScene, LobbyScene and MainScene, with SceneId 2, 1 and 0, and registers them with
 * SceneMgr.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Registers the game's logical scenes.</summary>
public static class SceneRegistry
{
    public static void RegisterScenes()
    {
        var mgr = SceneMgr.Instance;
        mgr.RegisterScene(new GameScene());
        mgr.RegisterScene(new LobbyScene());
        mgr.RegisterScene(new MainScene());
    }
}
