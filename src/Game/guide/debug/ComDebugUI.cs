/*
 * Carries each press on the developer panel through to the game state it changes. OnInit looks up
 * the two models, OnBind attaches the click handlers, and OnBeforeOpen copies the current state
 * into the switches and fills the skin list. Number buttons pass through WithNumber, which parses
 * the one shared input and hands the value to the action; limits, where there are any, are checked
 * in that action. Refused input is logged and leaves the state as it was.
 */
using System.Globalization;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The developer panel: adds score, diamonds, gold, video views, tile powers and skin fragments, shifts the
/// clock by hours, switches the console, the log level, advert-free mode and the redemption switch, and opens
/// two reward windows. The number buttons read the number input; with it empty they do nothing.
/// </summary>
[UIView("G000_debug", "com_debug", UILayer.Normal)]
public sealed class ComDebugUI : BaseUI<ComDebugUICtrl, ComDebug>
{
    private const string Tag = "[ComDebugUI]";
    /// <summary>Most video views one press counts; each view is stored and announced on its own.</summary>
    public const int MaxVideoViews = 10000;
    /// <summary>Largest clock shift in hours that fits the clock's whole seconds.</summary>
    public const int MaxHourOffset = int.MaxValue / 3600;

    private ComDebugModel? model;
    private ComGiftModel? giftModel;
    /// <summary>The payload of the next main-screen debug button message; inverted after each press.</summary>
    private bool mainDebugFlag;

    public ComDebugUI(ComDebugUICtrl? ctrl) : base(ctrl) { }

    protected override void OnInit()
    {
        // Either lookup can give null, and the users of the fields allow for it: the console
        // switch shows off, the skin list is empty and adding fragments is refused.
        model = moduleMgr?.GetModel("ComDebugModel") as ComDebugModel;
        giftModel = moduleMgr?.GetModel("ComGiftModel") as ComGiftModel;
    }

    protected override void OnBind(ComDebug view)
    {
        view.btnClose?.OnClick.SetEx(ClosePanel);
        view.btnMainDebug?.OnClick.SetEx(ToggleMainDebugButton);
        view.btnLogViewer?.OnClick.SetEx(ShowLogViewer);
        view.chkConsole?.OnClick.SetEx(() => SetConsole(view.chkConsole.Selected));
        view.btnLogLevel?.OnClick.SetEx(ApplyLogLevel);
        view.btnAddScore?.OnClick.SetEx(() => WithNumber(AddScore));
        view.btnAddDiamond?.OnClick.SetEx(() => WithNumber(n => PlayerData.Instance.AddDiamonds(n)));
        view.btnAddGold?.OnClick.SetEx(() => WithNumber(n => PlayerData.Instance.AddGold(n)));
        view.btnHourOffset?.OnClick.SetEx(() => WithNumber(ShiftClock));
        view.btnClearOffset?.OnClick.SetEx(DateTimeUtil.ClearDebugOffset);
        view.chkAdFree?.OnClick.SetEx(() => ChannelMgr.Instance.skipVideoAds = view.chkAdFree.Selected);
        view.chkExchange?.OnClick.SetEx(ToggleExchange);
        view.btnAddVideo?.OnClick.SetEx(() => WithNumber(AddVideoViews));
        view.btnAddPower?.OnClick.SetEx(() => WithNumber(GridMgr.Instance.AddPowerToAll));
        view.btnAddFragment?.OnClick.SetEx(() => WithNumber(AddFragments));
        view.btnBigWin?.OnClick.SetEx(() => OpenAndClose<ComGetBigWinUICtrl>());
        view.btnReward?.OnClick.SetEx(() => OpenAndClose<ComGetRewardUICtrl>());
    }

    protected override void OnBeforeOpen(object? args)
    {
        if (view is null) return;
        // The switches are set from the live state at each open, since it can change while the
        // panel is closed.
        if (view.chkConsole is { } console) console.Selected = model?.isConsoleOn ?? false;
        if (view.chkExchange is { } exchange) exchange.Selected = CommonGlobal.Instance.IsOpenExchange();
        if (view.chkAdFree is { } adFree) adFree.Selected = ChannelMgr.Instance.skipVideoAds;
        if (view.cbSkin is { } skins)
        {
            var puzzles = giftModel?.Puzzles;
            // Without a gift model n is 0, and the empty arrays still replace entries left from an
            // earlier open.
            int n = puzzles?.Count ?? 0;
            var items = new string[n];
            var values = new string[n];
            for (int i = 0; i < n; i++)
            {
                items[i] = puzzles![i].skinName;
                // The id is written in the invariant culture because AddFragments parses it back
                // the same way from the selected value.
                values[i] = puzzles[i].id.ToString(CultureInfo.InvariantCulture);
            }
            skins.Items = items;
            skins.Values = values;
            if (n > 0) skins.SelectedIndex = 0;
        }
    }

    // ---- handlers ----

    public void ToggleMainDebugButton()
    {
        // The first press of a new panel object sends false, the second true, and so on; the flag
        // lives in the panel, so another panel object starts from false again.
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.DebugToggle, mainDebugFlag);
        mainDebugFlag = !mainDebugFlag;
    }

    private void ShowLogViewer()
    {
        ComLogViewerUI.Show();
        ClosePanel();
    }

    public void SetConsole(bool on)
    {
        // The model remembers the choice for the next open; the console itself is switched even
        // when there is no model.
        if (model is not null) model.isConsoleOn = on;
        if (on) DebugConsoleMgr.Instance.EnableConsole();
        else DebugConsoleMgr.Instance.DisableConsole();
    }

    public void ApplyLogLevel()
    {
        string? value = view?.cbLogLevel?.Value;
        // The name must match in case. Enum.TryParse also takes numbers, so int.TryParse turns
        // away a text such as "1" even if a level has that value, and IsDefined turns away values
        // that match no level. A missing selection gives null and is refused as well.
        if (value is null || !Enum.TryParse<LogLevel>(value, false, out var level) || !Enum.IsDefined(level) || int.TryParse(value, out _))
        {
            LogUtil.LogError($"{Tag}\"{value}\" names no log level; the level stays {GameLog.Level}.");
            return;
        }
        GameLog.Level = level;
    }

    /// <summary>Runs the action with the number input read as a whole number; nothing when the input is empty or not a whole number.</summary>
    private void WithNumber(Action<int> action)
    {
        string text = view?.inputNumber?.Text?.Trim() ?? "";
        if (text.Length == 0) return;
        // A leading sign is allowed, so "-5" passes on as a negative number; "1.5", "1,000" and
        // "3000000000", which is too large for an int, are refused.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
        {
            LogUtil.LogError($"{Tag}\"{text}\" is not a whole number; nothing changes.");
            return;
        }
        action(n);
    }

    private void AddScore(int n)
    {
        var player = PlayerData.Instance;
        // The sum is made in long so that the check cannot overflow itself: 2147483000 plus 1000
        // gives 2147484000, above int.MaxValue (2147483647), and is refused. A negative n is
        // accepted while the total stays at zero or more.
        long total = (long)player.TotalScore + n;
        if (total > int.MaxValue || total < 0)
        {
            LogUtil.LogError($"{Tag}Adding {n} would take the total score out of range; nothing changes.");
            return;
        }
        player.AddScore(n);
        ClosePanel();
    }

    private void ShiftClock(int hours)
    {
        // The limit is 596523 hours, which is 2147482800 seconds; one hour more would pass
        // int.MaxValue. It applies in both directions.
        if (hours > MaxHourOffset || hours < -MaxHourOffset)
        {
            LogUtil.LogError($"{Tag}A shift of {hours} hours does not fit the clock; the shift stays.");
            return;
        }
        DateTimeUtil.SetDebugHourOffset(hours);
    }

    private void ToggleExchange()
    {
        var info = CommonGlobal.Instance.GetLoginData()?.info;
        if (info is null)
        {
            LogUtil.LogError($"{Tag}No login data; the redemption switch cannot change.");
            // The click may already have changed the check mark, so it is put back to off to match
            // the unchanged state.
            if (view?.chkExchange is { } check) check.Selected = false;
            return;
        }
        // The flag is flipped in the login data itself, and the check mark then follows the data
        // rather than the click. The message goes out last, so listeners read the new value.
        info.is_open_exchange = !info.is_open_exchange;
        if (view?.chkExchange is { } c) c.Selected = info.is_open_exchange;
        ctrlDispatcher?.Dispatch(CtrlMsg.InfoSwitchChanged, null);
    }

    private static void AddVideoViews(int n)
    {
        // Only the upper end needs a check: with zero or a negative n the loop below does not run.
        if (n > MaxVideoViews)
        {
            LogUtil.LogError($"{Tag}At most {MaxVideoViews} video views are counted at once; nothing changes.");
            return;
        }
        for (int i = 0; i < n; i++) PlayerData.Instance.AddVideoCount();
    }

    private void AddFragments(int n)
    {
        string? value = view?.cbSkin?.Value;
        // The selected value is the puzzle id stored by OnBeforeOpen, not the skin's name; with no
        // selection it does not parse and nothing is added.
        if (giftModel is null || !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            LogUtil.LogError($"{Tag}No skin puzzle is selected; no fragments are added.");
            return;
        }
        giftModel.AddPuzzleCount(id, n);
    }

    private void OpenAndClose<TCtrl>() where TCtrl : BaseUICtrl
    {
        UIMgr.OpenUI<TCtrl>(null);
        ClosePanel();
    }

    /// <summary>
    /// Closing goes through the controller; a panel built without one stays open.
    /// </summary>
    private void ClosePanel() => ctrl?.CloseUI(null);
}
