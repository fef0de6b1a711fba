using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Initialises the common global state once the launch has finished loading, and owns the main screen's
/// start-up pop-up chain: CtrlMsg 190020 counts a game start and runs the chain, each step waiting for
/// CtrlMsg 190015; the long-offline and exchange steps announce their pop-ups (CtrlMsg 195002, 195007)
/// when their conditions hold and go straight on otherwise.
/// </summary>
public sealed class CommonInitCtrl : BaseCtrl
{
    public const string Tag = "[CommonInitCtrl] ";
    /// <summary>The exchange pop-up belongs to the second game start of a login day.</summary>
    public const int ExchangeStartOfDay = 2;

    public static CommonInitCtrl? Instance { get => RunSlot<CommonInitCtrl>.Get(); private set => RunSlot<CommonInitCtrl>.Set(value); }

    /// <summary>The chain of the current run; replaced at each start.</summary>
    public ActionChain? chain;
    /// <summary>The step that holds the chain; null when none.</summary>
    public ActionChainStep? currentStep;

    private readonly Action<object?> onLoadingFull = _ => CommonGlobal.Instance.Init();
    private readonly Action<object?> onStartChain;
    private readonly Action<object?> onNextStep;

    public CommonInitCtrl()
    {
        onStartChain = _ => StartChain();
        onNextStep = _ => NextStep();
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        chain = null;
        currentStep = null;
    }

    protected override void AddListener()
    {
        Listen(ctrlDispatcher, CtrlMsg.LoadingFull, onLoadingFull);
        Listen(ctrlDispatcher, CtrlMsg.PopupChainStart, onStartChain);
        Listen(ctrlDispatcher, CtrlMsg.PopupChainNext, onNextStep);
    }

    /// <summary>Counts a game start and runs a new chain, replacing one that still runs.</summary>
    public void StartChain()
    {
        var prefs = PreferencesMgr.Instance;
        prefs.SetGameStartCount(prefs.GetGameStartCount() + 1);
        var run = new ActionChain();
        chain = run;
        currentStep = null;
        run.AddIf(CommonInitSwitch.first, Hold)
            .AddIf(CommonInitSwitch.second, step => Announce(step, CommonGlobal.Instance.IsLongOffline(), CtrlMsg.OfflinePopup))
            .AddIf(CommonInitSwitch.fourth, Hold)
            .AddIf(CommonInitSwitch.fifth, step => Announce(step, IsExchangeStart(), CtrlMsg.ExchangePopup))
            .Add(step =>
            {
                if (ReferenceEquals(chain, step.chain)) currentStep = null;
            });
        run.Run();
    }

    /// <summary>Moves the running chain on; nothing while no chain waits.</summary>
    public void NextStep() => currentStep?.Next();

    private void Hold(ActionChainStep step) => Take(step);

    private void Announce(ActionChainStep step, bool condition, uint message)
    {
        if (!Take(step)) return;
        if (condition) CtrlDispatcher.Instance.Dispatch(message, null);
        else step.Next();
    }

    /// <summary>Stores the step as the one that holds the chain, unless its chain was replaced meanwhile.</summary>
    private bool Take(ActionChainStep step)
    {
        if (!ReferenceEquals(chain, step.chain)) return false;
        currentStep = step;
        return true;
    }

    private static bool IsExchangeStart() =>
        CommonGlobal.Instance.IsOpenExchange() && PreferencesMgr.Instance.GetLoginGameTodayTimes() == ExchangeStartOfDay;
}
