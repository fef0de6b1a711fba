using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The guide overlay: binds the running step to the overlay view before it shows, and holds the game's clock
/// while a step that pauses the game is shown.
/// </summary>
public sealed class ComNewbieGuideUI : BaseUI
{
    private readonly ComNewbieGuideUICtrl? ctrl;
    private ComNewbieGuideModel? model;
    private ComBeginnerGuide? view;
    private GuideStep? step;
    private bool paused;

    public ComNewbieGuideUI(ComNewbieGuideUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComNewbieGuideUICtrl? Ctrl => ctrl;
    public ComNewbieGuideModel? Model => model;
    public ComBeginnerGuide? View => view;
    public GuideStep? Step => step;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G012_beginnerguide";
        config.assetName = "com_beginnerguide";
        config.uiLayer = UILayer.Highest;
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = false;
    }

    protected override void OnInit() => model = moduleMgr?.GetModel("ComNewbieGuideModel") as ComNewbieGuideModel;

    protected override void OnBind()
    {
        view = uiComponent as ComBeginnerGuide;
        if (view is null) LogUtil.LogError("[ComNewbieGuideUI]The UI component is not a ComBeginnerGuide.");
    }

    protected override void OnBeforeOpen(object? args)
    {
        step = args as GuideStep;
        if (step is null)
        {
            LogUtil.LogError("[ComNewbieGuideUI]Opened without a guide step.");
            return;
        }
        if (view is not null) step.BindView(view);
    }

    protected override void OnOpen(object? args)
    {
        if (step?.PausesGame() != true) return;
        paused = true;
        GamePlayCtrl.Pause();
    }

    protected override void OnClose()
    {
        if (!paused) return;
        paused = false;
        GamePlayCtrl.Resume();
    }
}
