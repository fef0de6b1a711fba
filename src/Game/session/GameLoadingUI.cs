/*
 * Gives the busy window its name and its place on the normal layer; GameLoadingUICtrl creates it
 * through CreateUI.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The game loading view.</summary>
public sealed class GameLoadingUI : BaseUI
{
    private readonly GameLoadingUICtrl? ctrl;

    public GameLoadingUI(GameLoadingUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "GameLoadingUI";
    }

    public GameLoadingUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
