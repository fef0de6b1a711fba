/*
 * Opens the developer panel on a board fixture and presses its controls, comparing the game state,
 * the log and the messages before and after. The constructor loads the panel's package and
 * registers a fresh model and controller; Open then shows the panel and returns its view, and
 * Press clicks one control. Several switches are static and outlive a test, so their old values
 * are kept in fields and put back by Dispose. The click debounce is also shared, which is why the
 * constructor ends by syncing it and Press moves the clock first.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using UiKit;

namespace Game.Tests;

/// <summary>The settings code that opens the developer panel, and the panel's switches and number buttons.</summary>
public sealed class DebugPanelTests : IDisposable
{
    private readonly BoardFixture f = new(exchange: true);
    private readonly ComDebugUICtrl ctrl = new();
    private readonly ComDebugModel model = new();
    /// <summary>
    /// Read when the instance is built, before a test body can change the settings, so Dispose can
    /// restore them.
    /// </summary>
    private readonly string tableCode = GlobalVOStatic.SettingCode;
    private readonly bool skipVideo = ChannelMgr.Instance.skipVideoAds;

    public DebugPanelTests()
    {
        GuidePackages.Load("G000_debug");
        DebugBinder.BindAll();
        // Registered by the test itself, so ctrl and model are the very objects that UIMgr opens
        // and the asserts inspect.
        ModuleMgr.Instance.RegisterModel("ComDebugModel", model);
        model.New();
        model.Init();
        ModuleMgr.Instance.RegisterUICtrl(nameof(ComDebugUICtrl), ctrl);
        ctrl.New();
        ctrl.Init();
        DateTimeUtil.ClearDebugOffset();
        SyncClickDebounce();
    }

    /// <summary>
    /// The click debounce is shared by every host of the run: one accepted probe click on this host's clock
    /// lets each later press, 0.3 s apart, through.
    /// </summary>
    private void SyncClickDebounce()
    {
        // The first click may be refused because of a click made on an earlier host's clock. A
        // quarter second later the second one has to pass, and the assert stops the test here
        // rather than at some later press.
        var probe = new UiGraph();
        bool accepted = false;
        probe.OnClick.SetEx(() => accepted = true);
        probe.OnClick.Call();
        if (accepted) return;
        f.Seconds(0.25f);
        probe.OnClick.Call();
        Assert.True(accepted);
    }

    public void Dispose()
    {
        // The panel is closed while the fixture is still alive; the fixture goes last.
        ctrl.CloseUI(null);
        GlobalVOStatic.SettingCode = tableCode;
        ChannelMgr.Instance.skipVideoAds = skipVideo;
        DateTimeUtil.ClearDebugOffset();
        f.Dispose();
    }

    private ComDebug Open()
    {
        // One step is run before the view is read, and a panel that did not open fails here on the
        // null ui.
        UIMgr.OpenUI<ComDebugUICtrl>(null);
        f.Step(1);
        return ctrl.ui!.View!;
    }

    private void Press(UiButton? b)
    {
        Assert.NotNull(b);
        f.Seconds(0.3f);
        b.FireClick();
    }

    /// <summary>
    /// False both when no panel was ever opened and when the last one is closed.
    /// </summary>
    private bool IsOpen => ctrl.ui is { IsClose: false };

    // ---- the code gate ----

    [Theory]
    [InlineData("", "736142", "736142", true)]
    [InlineData("", "736142", "73614", false)]
    [InlineData("", "736142", "7361420", false)]
    [InlineData("", "736142", " 736142", false)]
    [InlineData("", "736142", "", false)]
    [InlineData("", "736142", null, false)]
    [InlineData("", "", "", false)]
    [InlineData("409217", "736142", "409217", true)]
    [InlineData("409217", "736142", "736142", false)]
    public void Only_the_configured_code_opens_the_panel(string table, string deployment, string? typed, bool opens)
    {
        // A code in the table takes precedence: once it is set, the deployment's code no longer
        // opens the panel. The match is exact, so a missing digit, an extra digit or a leading
        // space is refused.
        GlobalVOStatic.SettingCode = table;
        ChannelSettings.DebugSettingsCode = deployment;
        string configured = DebugCodeGate.Code;

        // The gate's answer and the window's real state are checked separately, so a gate that
        // says yes without opening the panel fails.
        Assert.Equal(opens, DebugCodeGate.TryOpen(typed));
        f.Step(1);

        Assert.Equal(opens, IsOpen);
        // The code as a token of its own: random folder names in logged paths may hold the same digits.
        var code = new System.Text.RegularExpressions.Regex("(?<![0-9A-Za-z])" + System.Text.RegularExpressions.Regex.Escape(configured) + "(?![0-9A-Za-z])");
        // The length check is needed because a pattern built from no characters would match in
        // nearly any message.
        Assert.DoesNotContain(f.H.AllMessages, m => configured.Length > 0 && code.IsMatch(m));
    }

    [Fact]
    public void Opening_while_open_keeps_one_panel()
    {
        var view = Open();
        UIMgr.OpenUI<ComDebugUICtrl>(null);
        Assert.Same(view, ctrl.ui!.View);
        Assert.Single(UIMgr.Existing!.OpenUIs, u => u.uiName == "ComDebugUI");
    }

    // ---- number buttons ----

    private double Read(string what) => what switch
    {
        "score" => PlayerData.Instance.TotalScore,
        "diamonds" => PlayerData.Instance.GetDiamonds(),
        "gold" => PlayerData.Instance.GoldCoin + PlayerData.Instance.mTotalGoldNumber,
        "videos" => PlayerData.Instance.GetVideoCount(),
        "tiles" => f.Model.grid[0, 0].power,
        "hours" => DateTimeUtil.debugOffsetSeconds / 3600.0,
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    /// <summary>
    /// An unknown name gives null, which Press rejects, so a misspelt case fails instead of passing
    /// without a click.
    /// </summary>
    private static UiButton? ButtonFor(ComDebug v, string what) => what switch
    {
        "score" => v.btnAddScore,
        "diamonds" => v.btnAddDiamond,
        "gold" => v.btnAddGold,
        "videos" => v.btnAddVideo,
        "tiles" => v.btnAddPower,
        "hours" => v.btnHourOffset,
        _ => null,
    };

    public static TheoryData<string, string, double, bool> NumberCases
    {
        get
        {
            // Six kinds times five inputs give 30 cases. Gold counts double because Read sums two
            // gold fields and the button raises both: 3 typed gives 6. The number 99999999999 is
            // above the largest int, 2147483647, so it is refused like letters and fractions.
            var d = new TheoryData<string, string, double, bool>();
            foreach (var (what, perUnit) in new[] { ("score", 1.0), ("diamonds", 1.0), ("gold", 2.0), ("videos", 1.0), ("tiles", 1.0), ("hours", 1.0) })
            {
                d.Add(what, "3", 3 * perUnit, false);
                d.Add(what, "", 0, false);
                d.Add(what, "abc", 0, true);
                d.Add(what, "1.5", 0, true);
                d.Add(what, "99999999999", 0, true);
            }
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(NumberCases))]
    public void Number_buttons_add_the_number_and_ignore_an_empty_or_unreadable_input(string what, string input, double change, bool logsError)
    {
        var v = Open();
        double before = Read(what);
        // Compared as a difference, since errors may already have been logged by now.
        int errors = f.H.Errors.Count;
        v.inputNumber!.Text = input;

        Press(ButtonFor(v, what));

        // Compared to three decimals. For hours, 3 typed shifts the clock by 10800 seconds, which
        // Read turns back into 3.
        Assert.Equal(before + change, Read(what), 3);
        Assert.Equal(logsError, f.H.Errors.Count > errors);
        // Only a score that was really added closes the panel; in the other cases it stays open.
        Assert.Equal(what == "score" && change != 0, !IsOpen);
    }

    [Fact]
    public void The_clock_shift_moves_the_game_clock_and_the_clear_button_restores_it()
    {
        var v = Open();
        v.inputNumber!.Text = "2";
        int now = DateTimeUtil.GetNowSeconds();

        Press(v.btnHourOffset);
        // Two hours are 7200 seconds; the spare 2 allow for time passing between the readings.
        Assert.InRange(DateTimeUtil.GetNowSeconds() - now, 7200, 7202);

        Press(v.btnClearOffset);
        Assert.InRange(DateTimeUtil.GetNowSeconds() - now, 0, 2);

        // One hour over the limit leaves the offset at 0, so the value is refused and not cut down
        // to the maximum.
        v.inputNumber.Text = (ComDebugUI.MaxHourOffset + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Press(v.btnHourOffset);
        Assert.Equal(0, DateTimeUtil.debugOffsetSeconds);
    }

    [Fact]
    public void A_huge_video_count_is_refused()
    {
        var v = Open();
        // One over the limit must add nothing at all, not the largest allowed count.
        v.inputNumber!.Text = (ComDebugUI.MaxVideoViews + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int before = PlayerData.Instance.GetVideoCount();

        Press(v.btnAddVideo);

        Assert.Equal(before, PlayerData.Instance.GetVideoCount());
        Assert.NotEmpty(f.H.Errors);
    }

    // ---- switches ----

    [Fact]
    public void The_main_screen_button_hides_then_shows_the_debug_button()
    {
        var sent = new List<object?>();
        // Kept in a variable so that the same delegate can be passed to RemoveListener at the end.
        Action<object?> listen = sent.Add;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.DebugToggle, listen);
        var v = Open();

        Press(v.btnMainDebug);
        Press(v.btnMainDebug);

        // The first press sends false to hide the button and the second sends true to show it.
        Assert.Equal(new object?[] { false, true }, sent);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.DebugToggle, listen);
    }

    [Fact]
    public void Checks_show_the_current_states_and_switch_the_console_and_advert_free_mode()
    {
        // Set before opening, because the checks take their state from the game when the panel
        // opens.
        ChannelMgr.Instance.skipVideoAds = true;
        using var exchange = new ExchangeSwitch(true);
        var v = Open();
        Assert.True(v.chkAdFree!.Selected);
        Assert.True(v.chkExchange!.Selected);
        Assert.False(v.chkConsole!.Selected);

        Press(v.chkAdFree);
        Press(v.chkConsole);

        Assert.False(ChannelMgr.Instance.skipVideoAds);
        Assert.True(model.isConsoleOn);
        ctrl.CloseUI(null);
        // The console state lives in the model, so a reopened panel still shows it on.
        Assert.True(Open().chkConsole!.Selected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_redemption_check_flips_the_login_switch_and_announces_it(bool withLogin)
    {
        using var exchange = new ExchangeSwitch(true, withLogin);
        int announced = 0;
        Action<object?> listen = _ => announced++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.InfoSwitchChanged, listen);
        var v = Open();
        int errors = f.H.Errors.Count;

        Press(v.chkExchange);

        // With a login the switch goes from true to false and is announced once. Without one it
        // stays true, nothing is announced and an error is logged, though the check box itself
        // turns off either way.
        Assert.Equal(withLogin ? 1 : 0, announced);
        Assert.Equal(!withLogin, exchange.Info.is_open_exchange);
        Assert.False(v.chkExchange!.Selected);
        Assert.Equal(!withLogin, f.H.Errors.Count > errors);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.InfoSwitchChanged, listen);
    }

    // Selected log-level value; the level afterwards (null: unchanged).
    [Theory]
    [InlineData("Warn", LogLevel.Warn)]
    [InlineData("None", LogLevel.None)]
    [InlineData("Loud", null)]
    [InlineData("3", null)]
    public void The_log_level_button_applies_the_level_the_combo_names(string value, LogLevel? expected)
    {
        // A known start level makes a refused value visible as unchanged Info. The text 3 is
        // refused too, although enum parsing in .NET would accept a number.
        GameLog.Level = LogLevel.Info;
        var v = Open();
        var combo = v.cbLogLevel!;
        combo.Values = new[] { value };
        combo.Items = new[] { value };
        combo.SelectedIndex = 0;

        Press(v.btnLogLevel);

        Assert.Equal(expected ?? LogLevel.Info, GameLog.Level);
    }

    [Fact]
    public void The_package_gives_every_control_at_its_child_index_and_names_every_log_level()
    {
        var v = Open();
        // Reflection covers the view's public fields, so a newly added control is checked without
        // touching this test, and a failure names the field.
        foreach (var field in typeof(ComDebug).GetFields())
            Assert.True(field.GetValue(v) is not null, field.Name);
        // Compared with the enum itself, in its order, so a new log level also has to be added to
        // the package's combo.
        Assert.Equal(Enum.GetNames<LogLevel>(), v.cbLogLevel!.Values);
        Assert.Equal(CbNormalPopup.URL, v.cbSkin!.DropdownUrl);
        Assert.NotNull((UiPackage.CreateObjectFromUrl(CbNormalPopup.URL) as CbNormalPopup)?.list);
    }
}
