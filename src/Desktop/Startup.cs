using Desktop.TestScene;
using Engine;

namespace Desktop;

/// <summary>What runs once before the first scene is built; the game's entry point goes here.</summary>
public static class Startup
{
    public static void BeforeFirstScene(EngineHost host)
    {
        host.ClearColor = TestSceneView.Letterbox;
        host.AddDrawable(new TestSceneView(host));
    }
}
