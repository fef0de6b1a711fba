using System.Globalization;
using System.Numerics;
using OrbitCore;
using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The game's shared UI operations: tile labels and currency texts, root and parent coordinates, guarded and
/// delayed buttons, the floating praise and the currency flights.
/// </summary>
public sealed class UIUtil
{
    private UIUtil() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static UIUtil Run => RunSlot<UIUtil>.GetOrMake(static () => new UIUtil());

    public const string PiaoziUrl = ComPiaozi.URL;
    public const string FlySingleUrl = "ui://ygjmyzpmg366fp";

    public static readonly int[] PowerLabels = { 1, 2, 4, 8, 16, 32, 64, 128, 256, 512 };

    public static readonly string[] Suffixes =
    {
        "", "K", "M", "B", "T", "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n", "o", "p", "q",
        "r", "s", "t", "u", "v", "w", "x", "y", "z",
    };

    /// <summary>Real seconds since start-up of the last accepted interval-guarded click.</summary>
    public static float lastClickTime { get => Run._lastClickTime; set => Run._lastClickTime = value; }
    public static float clickInterval = 0.1f;

    private static readonly string[] NumberFormats = { "{0:N0}", "{0:N1}", "{0:N2}", "{0:N3}", "{0:N4}", "{0:N5}" };
    private static readonly string[] LabelCache = new string[320];

    // ---- labels and number texts ----

    /// <summary>The number 2^p as shown on a tile: "1" to "512" followed by a suffix per ten powers ("K", "M", … "z").</summary>
    public static string FormatPowerLabel(int p)
    {
        if (p < 0) p = 0;
        if (p < LabelCache.Length && LabelCache[p] is { } cached) return cached;
        int s = Math.Min(p / 10, Suffixes.Length - 1);
        var text = PowerLabels[p % 10].ToString(CultureInfo.InvariantCulture) + Suffixes[s];
        if (p < LabelCache.Length) LabelCache[p] = text;
        return text;
    }

    /// <summary>
    /// The value cut (toward zero) to <paramref name="n"/> decimals; unchanged for n outside 0 to 10. The cut is
    /// made on the value's shortest decimal text, so 0.29 stays 0.29 (a binary product would give 0.28).
    /// </summary>
    public static double Truncate(double value, int n)
    {
        // From 2^53 on every double is whole: nothing to cut.
        if (n < 0 || n > 10 || !(Math.Abs(value) < 9007199254740992.0)) return value;
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        return CutDecimal(text[..length], n);
    }

    /// <summary>Grouped text with n decimals (0 to 5) in the current culture; the default text otherwise.</summary>
    public static string FormatNumber(double value, int n)
        => n is >= 0 and <= 5 ? string.Format(CultureInfo.CurrentCulture, NumberFormats[n], value) : value.ToString(CultureInfo.CurrentCulture);

    /// <summary>A float is cut on its own shortest text: 0.29f widened to double is 0.28999999.</summary>
    public static string FormatFloat(float value, int n)
    {
        // From 2^24 on every float is whole and widens exactly.
        if (n < 0 || n > 10 || !(Math.Abs(value) < 16777216f)) return FormatNumber(Truncate(value, n), n);
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        return FormatNumber(CutDecimal(text[..length], n), n);
    }

    private static double CutDecimal(ReadOnlySpan<char> text, int n)
    {
        var d = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return (double)decimal.Round(d, n, MidpointRounding.ToZero);
    }

    public static string FormatDouble(double value, int n) => FormatNumber(Truncate(value, n), n);

    public static double Percent(int a, int b) => (double)a / b * 100;

    private static readonly string[] PercentFormats = { "{0:N0}%", "{0:N1}%", "{0:N2}%" };

    public static string FormatPercent(double percent) => FormatPercent(percent, 0);

    /// <summary>The percentage with 0, 1 or 2 decimals in the current culture; other counts are held to that range.</summary>
    public static string FormatPercent(double percent, int decimals)
        => string.Format(CultureInfo.CurrentCulture, PercentFormats[Math.Clamp(decimals, 0, PercentFormats.Length - 1)], percent);

    // ---- coordinates ----

    /// <summary>Root coordinates of the point the object stands at (its position in its parent).</summary>
    public static Vector2 GetRootPosition(UiObject o) => o.Parent is { } p ? p.LocalToRoot(o.Position) : o.Position;

    /// <summary>A root point in the coordinates of the object's parent.</summary>
    public static Vector2 RootToParentLocal(UiObject o, Vector2 root) => o.Parent is { } p ? p.RootToLocal(root) : root;

    public static void SetRootPosition(UiObject o, Vector2 root) => o.Position = RootToParentLocal(o, root);

    /// <summary>Puts the object where the target stands.</summary>
    public static void MoveToObject(UiObject o, UiObject target) => SetRootPosition(o, GetRootPosition(target));

    /// <summary>The root point under a window point of the stage (window pixels run downwards, as root ones do).</summary>
    public static Vector2 ScreenToRoot(Vector2 screen) => UiStage.Current?.ScreenToRoot(screen) ?? screen;

    /// <summary>The root point under a world point, seen by the main camera.</summary>
    public static Vector2 WorldToRoot(Vector3 world)
    {
        var camera = Engine.Cameras.Camera.Main;
        if (camera is null) return new Vector2(world.X, world.Y);
        var screen = camera.WorldToScreenPoint(world);
        return ScreenToRoot(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The world point a camera sees at a root point (on its near plane).</summary>
    public static Vector3 RootToWorld(Engine.Cameras.Camera camera, Vector2 root)
    {
        var screen = UiStage.Current?.RootToScreen(root) ?? root;
        return camera.ScreenToWorldPoint(screen, 0f);
    }

    // ---- buttons and delays ----

    /// <summary>The object's one click handler becomes a guard: a click within <see cref="clickInterval"/> of the last accepted one (on any guarded button) is dropped.</summary>
    public static void OnIntervalClickSet(UiObject o, Action handler)
    {
        o.OnClick.Set(() =>
        {
            float now = Engine.Timing.Time.RealtimeSinceStartup;
            if (now - lastClickTime < clickInterval) return;
            lastClickTime = now;
            handler();
        });
    }

    /// <summary>Hides the object and shows it again after the "Global" button delay of scaled time, unless it was disposed.</summary>
    public static void DelayAppearButton(UiObject o)
    {
        o.Visible = false;
        DelayInvokeMethod(GlobalVOStatic.buttonDelayTime, () => { if (!o.IsDisposed) o.Visible = true; }, false);
    }

    /// <summary>Shows the button after the delay in real time, unless it was disposed.</summary>
    public static void DelayShowButton(UiObject button, float seconds)
        => DelayInvokeMethod(seconds, () => { if (!button.IsDisposed) button.Visible = true; }, true);

    /// <summary>Runs the action once after the delay, on the real-time or the scaled timer.</summary>
    public static void DelayInvokeMethod(float seconds, Action action, bool realTime)
    {
        var timer = realTime ? TimerUtil.GetRealtimeTimer() : TimerUtil.GetTimer();
        if (timer is null) return;
        timer.AddTimer(seconds, _ => action());
    }

    /// <summary>Push buttons (common mode, not "obtn_") get the 0.9 press scale about their centre, walking nested components.</summary>
    public static void SetButtonsPressScale(UiComponent component) => UIMgr.SetButtonPressScale(component);

    // ---- effects ----

    /// <summary>The floating praise of a grade at a root point; it goes back to the pool when its transition ends.</summary>
    /// <summary>
    /// The floating praise centred on a root point, on the Top layer; with <paramref name="within"/> (a root
    /// rectangle) it is moved the least that keeps it inside, so a praise at an edge tile stays on the board.
    /// </summary>
    public static ComPiaozi? ShowPiaozi(Vector2 root, PraiseType praise, Engine.Core.Rect? within = null)
    {
        var pool = UiObjectPoolMgr.Instance;
        pool.SetFallback(ComPiaozi.URL, ComPiaozi.CreateInstance);
        var view = pool.GetObject<ComPiaozi>(ComPiaozi.URL);
        if (view is null) return null;
        view.Show(praise);
        var ui = UIMgr.Existing;
        var top = ui?.GetLayerWindow(UILayer.Top);
        if (top is not null) top.AddChild(view);
        if (within is { } area) root = KeepInside(root, view.Size, area);
        SetRootPosition(view, root);
        view.Play(() => pool.ReturnObject(view));
        return view;
    }

    /// <summary>A centre point moved the least so that a box of <paramref name="size"/> around it lies in <paramref name="area"/> (centred on the area where it is larger).</summary>
    public static Vector2 KeepInside(Vector2 centre, Vector2 size, Engine.Core.Rect area)
    {
        static float Axis(float c, float half, float min, float max) =>
            max - min <= half * 2 ? (min + max) / 2f : Math.Clamp(c, min + half, max - half);
        return new Vector2(Axis(centre.X, size.X / 2f, area.X, area.XMax), Axis(centre.Y, size.Y / 2f, area.Y, area.YMax));
    }

    /// <summary>Transition index of "com_fly_currency" for a reward kind and slot; -1 where none exists.</summary>
    public static int FlyTransitionIndex(RewardType kind, CardRewardSlot slot) => (slot, kind) switch
    {
        (CardRewardSlot.CardReward_1, RewardType.Diamond) => 2,
        (CardRewardSlot.CardReward_1, RewardType.Gold) => 3,
        (CardRewardSlot.CardReward_2, RewardType.Diamond) => 4,
        (CardRewardSlot.CardReward_2, RewardType.Gold) => 6,
        (CardRewardSlot.CardReward_3, RewardType.Diamond) => 7,
        (CardRewardSlot.CardReward_3, RewardType.Gold) => 5,
        (CardRewardSlot.CardReward_4, RewardType.Diamond) => 8,
        (CardRewardSlot.CardReward_4, RewardType.Gold) => 9,
        (CardRewardSlot.NormalReward, RewardType.Diamond) => 0,
        (CardRewardSlot.NormalReward, RewardType.Gold) => 1,
        (CardRewardSlot.NormalReward, RewardType.Skin) => 10,
        _ => -1,
    };

    /// <summary>Plays the holder's flight for the kind and slot and calls <paramref name="completion"/> when it ends; nothing for a pair without a flight.</summary>
    public static void FlyCurrencyTween(UiComponent holder, RewardType kind, CardRewardSlot slot, Action? completion)
    {
        GridMgr.PlaySound(AudioName.ui_FlyCoin);
        int index = FlyTransitionIndex(kind, slot);
        if (index < 0 || index >= holder.TransitionCount) return;
        var t = holder.GetTransitionAt(index);
        t.InvalidateBatchingEveryFrame = true;
        t.Play(completion);
    }

    /// <summary>One currency icon flies from one root point to another in 0.4 s with a trail, in the given layer.</summary>
    public static UiObject? FlySingleCurrency(Vector2 from, Vector2 to, RewardType kind, Action? completion, UILayer layer)
    {
        var pool = UiObjectPoolMgr.Instance;
        var fly = pool.GetObject(FlySingleUrl) as UiComponent;
        if (fly is null)
        {
            // No flight to show: whatever waits for the landing is credited at once rather than lost.
            LogUtil.LogError("[UIUtil]FlySingleCurrency: no flight object for " + FlySingleUrl + "; completing at once.");
            completion?.Invoke();
            return null;
        }
        var trail = fly.GetChild("trail") as UiGraph ?? fly.GetChild("holder") as UiGraph;
        var effect = trail is not null ? EffectUtil.LoadEffect(EffectPath.fx_zhishilizi, trail) : null;
        if (fly.GetChild("diamond") is { } d) d.Visible = kind == RewardType.Diamond;
        if (fly.GetChild("gold") is { } g) g.Visible = kind == RewardType.Gold;
        UIMgr.Existing?.GetLayerWindow(layer)?.AddChild(fly);
        SetRootPosition(fly, from);
        fly.TweenMove(RootToParentLocal(fly, to), 0.4f).OnComplete(() =>
        {
            EffectUtil.DestroyEffect(effect);
            pool.ReturnObject(fly);
            completion?.Invoke();
        });
        return fly;
    }

    private float _lastClickTime;
}
