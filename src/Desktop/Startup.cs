using Desktop.TestScene;
using Engine;
using OrbitCore;
using ProjectApp.Main;

namespace Desktop;

/// <summary>What runs once before the first scene is built; the game's entry point goes here.</summary>
public static class Startup
{
    public static void BeforeFirstScene(EngineHost host, bool showcase = false)
    {
        host.ClearColor = TestSceneView.Letterbox;
        if (showcase) ShowcaseScene.Attach(host);
        MainLauncher.SceneMain(MainLauncher.FirstSceneName);
    }

    /// <summary>The launcher's after-load step, then the hidden build-information overlay.</summary>
    public static void AfterFirstScene()
    {
        MainLauncher.SceneLoadAfter();
        BuildInfoInstaller.Install();
    }
}
