using Engine;
using Engine.Logging;
using OrbitCore;
using UiKit;

namespace Desktop;

/// <summary>
/// The <c>--showcase</c> test scene: instead of the main screen, the pieces of the common packages
/// (<see cref="UiShowcase"/>) on the UI manager's stage once the manager has started. It sits in the Highest
/// layer and takes every touch, so the game's own screens below it stay out of sight and out of reach.
/// </summary>
public static class ShowcaseScene
{
    public static void Attach(EngineHost host)
    {
        void TryOpen()
        {
            var ui = UIMgr.Existing;
            if (ui is not { IsStartUp: true }) return;
            host.FrameEnded -= TryOpen;
            if (ui.Stage is not { } stage)
            {
                EngineLog.Error("[Showcase] The UI manager has no stage; nothing to show.");
                return;
            }
            var view = UiShowcase.Build(stage);
            view.Opaque = true;
            ui.SetUILayerAddTop(view, UILayer.Highest);
        }
        host.FrameEnded += TryOpen;
    }
}
