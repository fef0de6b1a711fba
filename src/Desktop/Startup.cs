using Engine;
using Engine.Core;
using OrbitCore;
using ProjectApp.Main;

namespace Desktop;

/// <summary>What runs once before the first scene is built; the game's entry point goes here.</summary>
public static class Startup
{
    /// <summary>The colour of the bars beside the design area when the window's shape differs from it.</summary>
    private static readonly Color Letterbox = new(0xE4, 0xD5, 0xBA);

    public static void BeforeFirstScene(EngineHost host, bool showcase = false)
    {
        host.ClearColor = Letterbox;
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
