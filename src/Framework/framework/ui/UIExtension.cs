using System.Globalization;
using Engine.Timing;
using UiKit;

namespace OrbitCore;

/// <summary>Click binding with one debounce shared by every view, and number variables of text templates (the text field itself takes 32-bit integers).</summary>
public static class UIExtension
{
    /// <summary>Clicks closer than this (real time) to the last accepted click anywhere in the run are dropped.</summary>
    public const float ClickInterval = 0.2f;

    private static ref float lastClickTime => ref RunValues.Instance.LastClickTime;
    private static ref bool passingOn => ref RunValues.Instance.PassingOn;
    // The engine host of the last accepted click: a host started anew within one run starts without it.
    private static WeakReference<object?> lastClickRun => RunValues.Instance.LastClickRun;
    private static readonly object NoRun = new();

    /// <summary>Real time of the last accepted click; 0 before any.</summary>
    public static float LastClickTime => lastClickTime;

    /// <summary>Replaces every handler of the listener by the debounced callback.</summary>
    public static void SetEx(this UiKit.EventListener listener, Action? callback) =>
        listener.Set(() =>
        {
            if (Accept()) callback?.Invoke();
        });

    public static void SetEx(this UiKit.EventListener listener, Action<EventContext>? callback) =>
        listener.Set(context =>
        {
            if (Accept()) callback?.Invoke(context);
        });

    /// <summary>
    /// Calls the listener's handlers as the continuation of a click already accepted (a guide passing its touch
    /// on to the thing underneath): their own debounce lets this one call through.
    /// </summary>
    public static void CallPassedOn(this UiKit.EventListener listener)
    {
        passingOn = true;
        try { listener.Call(); }
        finally { passingOn = false; }
    }

    private static bool Accept()
    {
        if (passingOn)
        {
            passingOn = false;
            return true;
        }
        float now = Time.RealtimeSinceStartup;
        object run = Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current : NoRun;
        bool sameRun = lastClickRun.TryGetTarget(out var last) && ReferenceEquals(last, run);
        // A clock behind the last click also belongs to a new run: its first click is accepted.
        if (sameRun && now >= lastClickTime && now - lastClickTime < ClickInterval) return false;
        lastClickTime = now;
        lastClickRun.SetTarget(run);
        return true;
    }

    public static UiTextField SetVar(this UiTextField field, string name, long value) => field.SetVar(name, value.ToString(CultureInfo.CurrentCulture));

    public static UiTextField SetVar(this UiTextField field, string name, float value) => field.SetVar(name, value.ToString(CultureInfo.CurrentCulture));

    public static UiTextField SetVar(this UiTextField field, string name, double value) => field.SetVar(name, value.ToString(CultureInfo.CurrentCulture));

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public float LastClickTime;
        public bool PassingOn;
        public readonly WeakReference<object?> LastClickRun = new(null);
    }
}
