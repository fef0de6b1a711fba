/*
 * Launches the whole game headless through MainScreenHost and checks the main screen against the
 * model, the player data, the audio manager and the recorded draw calls. Each test starts its own
 * host, whose constructor steps frames until the screen opens, with an offline login because no
 * server address is set. Time moves only when a test steps it, so a check placed straight after a
 * click or a dispatch sees the state before any further frame, and the same check after Seconds
 * sees the settled result.
 */
using System.Numerics;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;
using UiKit;

namespace Game.Tests;

/// <summary>The launch into the main screen and the screen's own behaviour, on the whole game headless.</summary>
public sealed class MainScreenTests
{
    [Fact]
    public void The_launch_opens_the_main_screen_with_its_music_and_all_nineteen_children_bound()
    {
        using var h = new MainScreenHost();
        var screen = h.Screen;
        Assert.NotNull(screen);
        Assert.Equal(UILayer.Normal, screen.uiConfig.uiLayer);
        Assert.Equal(100, AppFacade.LaunchStage);
        Assert.True(NetSendGate.IsGameStarted);
        Assert.Equal("bgm_MainScene", AudioMgr.Instance!.BgmSource?.Clip?.Name);

        var main = h.Main;
        // The count catches a child added to or lost from the layout; the list after it catches a
        // member that was not bound to its child.
        Assert.Equal(19, main.ChildCount);
        Assert.All(new object?[]
        {
            main.gridContainer, main.btnApply, main.btnSkins, main.btnSetting, main.comGold, main.comDiamond,
            main.txtScore, main.comGrowup, main.comGrid, main.comHighestscore, main.btnDouble, main.btnRemove,
            main.btnSort, main.hudGroup, main.btnDebug, main.comFlyCurrency, main.pbLimitDiamond, main.btnFacebook,
        }, Assert.NotNull);
        Assert.Equal(ComFlyCurrency.FlightCount, main.comFlyCurrency!.TransitionCount);
        Assert.All(main.comFlyCurrency.flights, Assert.NotNull);
        Assert.NotNull(main.comGold!.icon);
        Assert.NotNull(main.comDiamond!.btnDiamond?.icon);
        // The two pages tell a free skill from a used one: index 0 before the first use and 1
        // after it, as the skill test below shows.
        Assert.All(new[] { main.btnSort!.first, main.btnRemove!.first, main.btnDouble!.first }, c => Assert.Equal(2, c?.PageCount));
        // The tile layer holds one object for each cell of the board, whatever the cell's value.
        Assert.Equal(GameModel.BoardWidth * GameModel.BoardHeight, main.gridContainer!.tileLayer.ChildCount);
        // Steps one more frame so the renderer has recorded the finished screen before its text
        // and draw calls are counted.
        h.Host.StepFrames(1, 1f / 60f);
        Assert.Single(h.Renderer.TextCalls("0"));                       // the total score
        Assert.True(h.Renderer.TextCalls("2").Count() >= 8, "the new-player rows' 2s are not drawn");
        Assert.True(h.Renderer.Calls.Count > 200, $"only {h.Renderer.Calls.Count} draw calls");
        Assert.DoesNotContain(h.Errors, e => e.Contains("[ComMainUI]", StringComparison.Ordinal));
    }

    public static TheoryData<string> HudWidgets => new()
    {
        "btn_apply", "btn_skins", "txt_score", "com_growup", "com_highestscore", "pb_limit_diamond", "btn_facebook",
    };

    [Theory]
    [MemberData(nameof(HudWidgets))]
    public void A_widget_around_the_board_rests_clear_of_its_tiles(string name)
    {
        using var h = new MainScreenHost();
        var widget = h.Main.GetChild(name);
        Assert.NotNull(widget);
        // Cell positions are centres, so half a pitch is added on each side. With a pitch of 182
        // and the first centre at (176, 711), the board starts at (85, 620).
        var half = new Vector2(MainScreenHost.CellPitch / 2f);
        var boardMin = MainScreenHost.CellCentre(0, 0) - half;
        var boardMax = MainScreenHost.CellCentre(GameModel.BoardWidth - 1, GameModel.BoardHeight - 1) + half;
        var min = widget.LocalToRoot(Vector2.Zero);
        var max = widget.LocalToRoot(new Vector2(widget.Width, widget.Height));
        // The comparisons are strict, so a widget that only touches the edge passes: one whose
        // bottom lies at y = 620 is still clear of the tiles.
        bool overlaps = min.X < boardMax.X && max.X > boardMin.X && min.Y < boardMax.Y && max.Y > boardMin.Y;
        Assert.False(overlaps, $"{name} spans {min} to {max}; the tiles span {boardMin} to {boardMax}");
    }

    [Fact]
    public void Without_login_data_the_exchange_widgets_hide_and_an_info_change_shows_them_in_place()
    {
        using var h = new MainScreenHost();
        var main = h.Main;
        // The references are taken once and used throughout, so the same objects must change
        // visibility; rebuilding the screen would not pass.
        UiObject[] widgets = { main.btnApply!, main.btnSkins!, main.comGrowup!, main.comGold!, main.comDiamond! };
        Assert.False(CommonGlobal.Instance.IsOpenExchange());
        Assert.All(widgets, w => Assert.False(w.Visible));

        var login = ModuleMgr.Instance.GetModel<LoginModel>()!;
        login.loginData = new S2C_reg_login_data { info = new Info { is_open_exchange = true } };
        // Writing the login data does not notify the screen by itself; this message makes it read
        // the switch again. The same pair of steps is repeated for closing.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
        Assert.All(widgets, w => Assert.True(w.Visible));

        login.loginData.info.is_open_exchange = false;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
        Assert.All(widgets, w => Assert.False(w.Visible));
    }

    /// <summary>
    /// Each key both selects the button under test and is the name under which the used free turn
    /// is saved.
    /// </summary>
    public static TheoryData<string> Skills => new() { ComMainUI.SortSkillKey, ComMainUI.RemoveSkillKey, ComMainUI.DoubleSkillKey };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_is_free_once_and_then_runs_after_the_simulated_video_and_not_after_a_refused_one(string key)
    {
        using var h = new MainScreenHost();
        var main = h.Main;
        var (button, page) = key switch
        {
            ComMainUI.SortSkillKey => ((UiButton)main.btnSort!, main.btnSort!.first!),
            ComMainUI.RemoveSkillKey => (main.btnRemove!, main.btnRemove!.first!),
            _ => ((UiButton)main.btnDouble!, main.btnDouble!.first!),
        };
        int started = 0;
        Action<object?> onStart = _ => started++;
        GameDispatcher.Instance.AddListener(GameMsg.SkillStart, onStart);
        var audio = AudioMgr.Instance!;
        // Looks for the delete sound among the sources that are playing now, so a finished or
        // stopped source does not count even if it still holds the clip.
        bool DeleteSoundPlays() => audio.DynamicEffectSources.Any(s => s.IsPlaying && s.Clip?.Name == "game_UseDelete");
        // The double skill shows itself by opening its selection window, the other two by sending
        // SkillStart, so a single counter would not cover all three.
        bool Ran() => key == ComMainUI.DoubleSkillKey ? UIMgr.Existing!.IsExistUI("DoubleSelectUI") : started > 0;
        // Brings the game back to rest between uses. The counter is cleared only after the 3
        // seconds, so a late SkillStart is not taken for the next click's, and the sources are
        // stopped so that a delete sound heard later belongs to the next click.
        void Settle()
        {
            UIMgr.CloseUI("DoubleSelectUICtrl", null);
            h.Seconds(3f);
            started = 0;
            foreach (var source in audio.DynamicEffectSources) source.Stop();
        }

        // No saved key means the free turn is still available. The first click runs the skill at
        // once, stores the key and turns the button to page 1.
        Assert.False(PrefsUtil.HasKey(key));
        Assert.Equal(0, page.SelectedIndex);
        h.Click(button);
        Assert.True(Ran(), "the free first use did not run the skill");
        Assert.True(PrefsUtil.HasKey(key));
        Assert.Equal(1, page.SelectedIndex);

        Settle();
        int videos = PlayerData.Instance.GetVideoCount();
        // Click steps time before the click and not after it, so the next two checks see the
        // moment when the video has begun and its reward has not arrived. The skill must wait
        // behind the busy overlay.
        h.Click(button);
        Assert.False(Ran(), "the skill ran before the video's reward arrived");
        Assert.True(UIMgr.Existing!.IsExistUI("GameLoadingUI"), "no busy overlay while the video plays");
        h.Seconds(0.1f);
        Assert.True(Ran(), "the simulated video's reward did not run the skill");
        Assert.False(UIMgr.Existing!.IsExistUI("GameLoadingUI"), "the busy overlay outlived the reward");
        // One finished video adds one to the player's count; the refused one further down must
        // leave that number as it is.
        Assert.Equal(videos + 1, PlayerData.Instance.GetVideoCount());

        Settle();
        AppConst.EditorVideoAdReady = false;
        try
        {
            h.Click(button);
            // The remove button plays its sound on the click itself, before the outcome of the
            // video is known, so it is heard even for a refused video. The other two skills stay
            // without it.
            Assert.Equal(key == ComMainUI.RemoveSkillKey, DeleteSoundPlays());
            h.Seconds(0.5f);
            Assert.False(Ran(), "a refused video still ran the skill");
            Assert.Equal(videos + 1, PlayerData.Instance.GetVideoCount());
        }
        finally
        {
            GameDispatcher.Instance.RemoveListener(GameMsg.SkillStart, onStart);
        }
    }

    [Fact]
    public void Shipped_sounds_are_known_by_their_names_so_a_playing_track_or_channel_clip_is_not_loaded_again()
    {
        using var h = new MainScreenHost();
        var audio = AudioMgr.Instance!;
        var music = audio.BgmSource!.Clip;
        Assert.NotNull(music);
        var load = audio.ClipLoader;
        var loads = new List<string>();
        // Records each requested path and still passes it to the real loader, so the clips stay
        // genuine while the loads can be counted.
        audio.ClipLoader = path => { loads.Add(path); return load(path); };
        try
        {
            // The track is already playing, so asking for it by name must keep the same clip
            // object and add nothing to the load list.
            audio.PlayBGM("bgm_MainScene", false);
            Assert.Same(music, audio.BgmSource.Clip);

            audio.PlayOnceEffect("game_UseSort", false, true);
            audio.PlayOnceEffect("game_UseSort", false, true);
            Assert.Equal("game_UseSort", audio.EffectSource!.Clip?.Name);
            // One entry for the whole test: the first effect call loads the clip, the second finds
            // it on the source, and the music request left no entry.
            Assert.Equal(new[] { "Audio/game_UseSort" }, loads);
        }
        finally { audio.ClipLoader = load; }
    }

    [Fact]
    public void Drawing_a_chain_previews_the_merged_tile_and_releasing_it_merges_and_scores()
    {
        using var h = new MainScreenHost();
        var main = h.Main;
        Assert.Equal(1, h.Model.GetPower(new GridPos(0, 3)));

        // A chain of one cell has nothing to merge, so the score stays visible and no preview
        // appears.
        h.DrawChain((0, 3));
        Assert.True(main.txtScore!.Visible);
        Assert.False(main.comGrid!.Visible);

        // DrawChain begins with the pointer up, which ends the one-cell press above before the new
        // chain starts. The score and the preview take turns: one is hidden while the other shows.
        h.DrawChain((0, 3), (1, 3), (2, 3), (3, 3), (4, 3));
        Assert.False(main.txtScore.Visible);
        Assert.True(main.comGrid.Visible);
        Assert.Equal("8", main.comGrid.title?.Text);

        // The release must be on the chain's last cell, because that is where the merged tile
        // lands. The model stores powers of two, so the previewed 8 becomes power 3 there.
        h.Release((4, 3));
        Assert.True(main.txtScore.Visible);
        Assert.False(main.comGrid.Visible);
        Assert.Equal(3, h.Model.GetPower(new GridPos(4, 3)));
        // Leaves time for the merge and the score display to finish before the text is compared
        // with the stored total.
        h.Seconds(3f);
        Assert.True(PlayerData.Instance.TotalScore > 0);
        Assert.Equal(NumberFormatUtil.FormatBig(PlayerData.Instance.TotalScore, 2, 3), main.txtScore.Text);
    }

    [Fact]
    public void Merge_gold_is_credited_only_when_its_flight_lands_in_the_counter()
    {
        using var h = new MainScreenHost();
        var gold = PlayerData.Instance.GoldCoin;
        // Sends the merge reward directly, so no chain has to be drawn. The balance is still the
        // old one right after the dispatch and has grown by 12 within 0.6 seconds.
        GameDispatcher.Instance.Dispatch(GameMsg.MergeGold, new MergeGoldData(new Vector2(540, 1000), 12));
        Assert.Equal(gold, PlayerData.Instance.GoldCoin);
        h.Seconds(0.6f);
        Assert.Equal(gold + 12, PlayerData.Instance.GoldCoin);
        Assert.Equal(UIUtil.FormatFloat(gold + 12, GoldRewardMgr.Instance.GetCurrentVO()?.pointPrecision ?? 0), h.Main.comGold!.title!.Text);
    }

    [Fact]
    public void A_board_of_one_number_greys_the_double_button_until_the_grid_changes()
    {
        using var h = new MainScreenHost();
        var model = h.Model;
        var button = h.Main.btnDouble!;
        // Writing cells straight into the array tells nobody, so the button only learns of the
        // uniform board through SaveGrid below.
        for (int x = 0; x < model.width; x++)
            for (int y = 0; y < model.height; y++)
                model.grid[x, y] = new ProjectApp.Data.GridValueData(2, false);
        model.SaveGrid();
        Assert.True(button.Grayed);
        Assert.False(button.Touchable);

        // One differing cell is enough to enable the button again, and SetPower announces the
        // change itself, without a further save.
        model.SetPower(new GridPos(0, 0), 3);
        Assert.False(button.Grayed);
        Assert.True(button.Touchable);
    }

    [Fact]
    public void The_debug_and_skins_buttons_leave_the_main_screen_open_and_the_board_unlocked()
    {
        using var h = new MainScreenHost();
        var main = h.Main;
        // Click steps 0.3 seconds before each click, so the second one is not swallowed by the
        // shared click debounce.
        h.Click(main.btnDebug);
        h.Click(main.btnSkins);
        h.Seconds(0.5f);
        Assert.Contains(h.Screen, UIMgr.Existing!.OpenUIs);
        Assert.False(h.Screen!.IsClose);
        Assert.False(InteractionCtrl.Instance!.IsLocked);
    }

    [Fact]
    public void The_skins_icon_swaps_about_the_centre_of_its_button()
    {
        using var h = new MainScreenHost();
        var button = h.Main.btnSkins!;
        var icon = button.icon!;
        var centre = button.LocalToRoot(button.Size / 2f);
        // Halfway through the first shrink of the 2-second loop.
        h.Seconds(2.1f);
        // Proves that the icon really is partly shrunk; at full size the centre check below would
        // pass whatever the pivot was.
        Assert.InRange(icon.ScaleX, 0.05f, 0.95f);
        // The midpoint of two opposite corners, mapped with the current scale, is the centre as
        // drawn. An icon shrinking towards a corner would move it by far more than the 1 unit
        // allowed.
        var shown = (icon.LocalToRoot(System.Numerics.Vector2.Zero) + icon.LocalToRoot(icon.Size)) / 2f;
        Assert.True(System.Numerics.Vector2.Distance(centre, shown) < 1f, $"the shrinking icon's centre {shown} left the button's centre {centre}");
    }
}
