using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The guide overlay: binds the running step to the overlay view before it shows, and holds the game's clock
/// while a step that pauses the game is shown.
/// </summary>
[UIView("G012_beginnerguide", "com_beginnerguide", UILayer.Highest)]
public sealed class ComNewbieGuideUI : BaseUI<ComNewbieGuideUICtrl, ComBeginnerGuide>
{
    private ComNewbieGuideModel? model;
    private GuideStep? step;
    private bool paused;

    public ComNewbieGuideUI(ComNewbieGuideUICtrl? ctrl) : base(ctrl) { }

    public ComNewbieGuideModel? Model => model;
    public GuideStep? Step => step;

    protected override void OnInit() => model = moduleMgr?.GetModel("ComNewbieGuideModel") as ComNewbieGuideModel;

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
