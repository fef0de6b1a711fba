using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Owns the newbie guides, follows which windows are open on the Normal layer and on the Popup and Tips layers,
/// and starts the first unfinished guide that may start now.
/// </summary>
public sealed class NewbieGuideMgr : Singleton<NewbieGuideMgr>
{
    public const string MainUIName = "ComMainUI";

    private readonly Stack<string> normalStack = new();
    private readonly Stack<string> popupStack = new();
    private readonly List<NewbieGuide> guides = new();
    private readonly Action<object?> onUIOpened;
    private readonly Action<object?> onUIClosed;
    private readonly Subscriptions subscriptions = new();
    private bool forbidden;
    private bool forbidFlag;

    public NewbieGuideMgr()
    {
        onUIOpened = arg => { if (arg is BaseUI ui) OnUIOpened(ui); };
        onUIClosed = arg => { if (arg is BaseUI ui) OnUIClosed(ui); };
    }

    public bool IsForbidGuide => forbidFlag;
    public IReadOnlyList<NewbieGuide> Guides => guides;
    public NewbieGuide? Current { get; private set; }
    public GiftGuide? Gift => guides.Count > 0 ? guides[0] as GiftGuide : null;
    public GameGuide? Game => guides.Count > 1 ? guides[1] as GameGuide : null;
    public IReadOnlyCollection<string> NormalStack => normalStack;
    public IReadOnlyCollection<string> PopupStack => popupStack;

    /// <summary>
    /// Builds the guides from their stored progress and follows the UI manager's open and close messages. The
    /// gift programme's state comes from the gift model unless given. Windows
    /// open already are taken into the stacks. Calling it again starts over.
    /// </summary>
    public void InitGuides(IGuideGiftState? giftState = null)
    {
        forbidden = !GlobalVOStatic.openNewbieGuide;
        normalStack.Clear();
        popupStack.Clear();
        guides.Clear();
        Current = null;
        if (giftState is null && ModuleMgr.Instance.GetModel("ComGiftModel") is ComGiftModel gift) giftState = new GiftModelGuideState(gift);
        guides.Add(new GiftGuide(giftState));
        guides.Add(new GameGuide(giftState));
        if (forbidden) SkipGameGuide();
        subscriptions.Clear();
        subscriptions.ListenFirst(AppDispatcher.Instance, AppMsg.UIOpened, onUIOpened);
        subscriptions.ListenFirst(AppDispatcher.Instance, AppMsg.UIDestroyed, onUIClosed);
        bool any = false;
        if (UIMgr.Existing is { } ui)
            foreach (var open in ui.OpenUIs)
                any |= Push(open);
        if (any) TryStartGuide();
    }

    private static void MarkGameGuideDone(GameGuide game)
    {
        game.stepIndex = game.Steps.Count;
        game.SaveProgress();
        GameModel.IsGameGuideDone = true;
        UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.ShowHudGroup();
    }

    /// <summary>
    /// With guiding switched off the game guide never runs, so it is stored as done: the board then survives a
    /// restart and the hint and HUD work, instead of a new-player board on every start.
    /// </summary>
    private void SkipGameGuide()
    {
        if (Game is not { IsFinished: false } game) return;
        MarkGameGuideDone(game);
        GameLog.Info("[NewbieGuideMgr]Guiding is off; the game guide is stored as done.");
    }

    public void OnUIOpened(BaseUI ui)
    {
        if (!Push(ui)) return;
        TellCurrentStep();
        TryStartGuide();
    }

    public void OnUIClosed(BaseUI ui)
    {
        var stack = StackOf(ui);
        if (stack is null) return;
        if (stack.Count > 0) stack.Pop();
        TellCurrentStep();
        TryStartGuide();
    }

    private void TellCurrentStep() => Current?.CurrentStep?.OnWindowsChanged(IsOnMainUI());

    private bool Push(BaseUI ui)
    {
        var stack = StackOf(ui);
        if (stack is null) return false;
        stack.Push(ui.uiName ?? "");
        return true;
    }

    private Stack<string>? StackOf(BaseUI ui) => (UILayer)ui.uiLayer switch
    {
        UILayer.Normal => normalStack,
        UILayer.Popup or UILayer.Tips => popupStack,
        _ => null,
    };

    public void TryStartGuide()
    {
        // The windows closed by a quit start nothing.
        if (forbidden || AllGuidesFinished() || OCApplication.IsAppQuit) return;
        if (forbidFlag)
        {
            GameLog.Info("is In IsForbidGuide state, can not guide");
            return;
        }
        foreach (var guide in guides)
        {
            if (guide.IsFinished || !guide.CanStart()) continue;
            Current = guide;
            guide.StartStep();
            return;
        }
    }

    /// <summary>The main screen is the only Normal window and no pop-up or tips window is open.</summary>
    public bool IsOnMainUI() => normalStack.Count == 1 && normalStack.Peek() == MainUIName && popupStack.Count == 0;

    public bool AllGuidesFinished()
    {
        foreach (var g in guides)
            if (!g.IsFinished) return false;
        return true;
    }

    public void OnGuideFinished()
    {
        if (Current is not { IsFinished: true }) return;
        Current = null;
        GameDispatcher.Instance.Dispatch(GameMsg.GuideFinished, null);
    }

    public void SetForbidGuide(bool forbid) => forbidFlag = forbid;

    public string GetTopUIName() => popupStack.Count > 0 ? popupStack.Peek() : normalStack.Count > 0 ? normalStack.Peek() : "";

    public int GetCurrentStepIndex() => Current?.stepIndex ?? -1;

    public override void Dispose()
    {
        subscriptions.Clear();
        base.Dispose();
    }
}
