using Desktop.TestScene;
using Engine;
using ProjectApp.Main;

namespace Desktop;

/// <summary>What runs once before the first scene is built; the game's entry point goes here.</summary>
public static class Startup
{
    public static void BeforeFirstScene(EngineHost host)
    {
        host.ClearColor = TestSceneView.Letterbox;
        host.AddDrawable(new TestSceneView(host));
        MainLauncher.SceneMain(MainLauncher.FirstSceneName);
    }

    public static void AfterFirstScene() => MainLauncher.SceneLoadAfter();
}
