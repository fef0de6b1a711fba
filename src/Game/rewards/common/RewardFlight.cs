using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// Flies a granted reward into its counter and credits it when the flight ends. Every credit runs exactly once:
/// at the end of its flight, at once when no flight can play (no holder, no transition for the kind and slot),
/// when a newer flight restarts the same transition, when <see cref="Settle"/> is called for the holder (its
/// window closes), or shortly after the flight's length should the holder go away mid-flight.
/// </summary>
public sealed class RewardFlight
{
    private RewardFlight() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static RewardFlight Values => RunSlot<RewardFlight>.GetOrMake(static () => new RewardFlight());

    private const float FallbackMargin = 0.5f;

    private sealed class Pending
    {
        public required UiComponent Holder;
        public required int Index;
        public required Action Credit;
        public TimerTask? Fallback;
        public bool Done;
    }

    private static readonly List<Pending> Flights = new();

    /// <summary>Flights whose credit has not run yet.</summary>
    public static int PendingCount => Flights.Count;

    /// <summary>Where rewards fly to: the fly-currency holder of the open main screen, or null.</summary>
    public static Func<UiComponent?> MainHolderSource { get => Values.mainHolderSource; set => Values.mainHolderSource = value; }

    public static UiComponent? MainHolder() => MainHolderSource();

    public static UiComponent? DefaultMainHolder()
        => UIMgr.Existing?.GetDynamicUI<ComMainUI>()?.View?.comFlyCurrency;

    /// <summary>Flies from the plain reward window's place into the main screen's counter.</summary>
    public static void FlyToMain(RewardType kind, Action credit) => Fly(MainHolder(), kind, CardRewardSlot.NormalReward, credit);

    /// <summary>Plays the holder's flight for the kind and slot; <paramref name="credit"/> runs once when it ends.</summary>
    public static void Fly(UiComponent? holder, RewardType kind, CardRewardSlot slot, Action credit)
    {
        int index = UIUtil.FlyTransitionIndex(kind, slot);
        if (holder is null || holder.IsDisposed || index < 0 || index >= holder.TransitionCount)
        {
            GameLog.Warn($"[RewardFlight]No flight for {kind} from {slot}; credited at once.");
            Run(credit);
            return;
        }
        // Replaying a transition drops its completion: the reward already on its way is credited now.
        for (int i = Flights.Count - 1; i >= 0; i--)
            if (i < Flights.Count && Flights[i].Holder == holder && Flights[i].Index == index) Finish(Flights[i]);
        var transition = holder.GetTransitionAt(index);
        var pending = new Pending { Holder = holder, Index = index, Credit = credit };
        Flights.Add(pending);
        var timer = transition.IgnoreEngineTimeScale ? TimerUtil.GetUnscaledTimer() : TimerUtil.GetTimer();
        float length = transition.TotalDuration / MathF.Max(0.01f, transition.TimeScale);
        pending.Fallback = timer?.AddTimer(length + FallbackMargin, _ => Finish(pending));
        UIUtil.FlyCurrencyTween(holder, kind, slot, () => Finish(pending));
    }

    /// <summary>Credits at once every reward still flying in <paramref name="holder"/>.</summary>
    public static void Settle(UiComponent? holder)
    {
        if (holder is null) return;
        for (int i = Flights.Count - 1; i >= 0; i--)
            if (i < Flights.Count && Flights[i].Holder == holder) Finish(Flights[i]);
    }

    private static void Finish(Pending pending)
    {
        if (pending.Done) return;
        pending.Done = true;
        Flights.Remove(pending);
        if (pending.Fallback is { } task) task.timer?.RemoveTimer(task);
        Run(pending.Credit);
    }

    private static void Run(Action credit)
    {
        try { credit(); }
        catch (Exception e) { LogUtil.LogError($"[RewardFlight]Crediting a reward failed: {e}"); }
    }

    private Func<UiComponent?> mainHolderSource = DefaultMainHolder;
}
