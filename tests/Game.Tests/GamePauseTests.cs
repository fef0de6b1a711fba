/*
 * Checks five small pieces of shared UI and game state: the nested pause counter, the
 * update-prompt flag, the parsed colours, the component pool and the item view base. The pause,
 * prompt and colour tests work on static members, so they rely on the host that is created before
 * a test and disposed after it. Results are read back from those members, from listener counts and
 * from the messages the host collects.
 */
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The counted pause of the time scale, the update-prompt flag, the shared colours, the UI pool and item view.</summary>
public sealed class GamePauseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test case, so this initialiser gives the case
    /// its own host, and the pause count starts at zero.
    /// </summary>
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A step letter yields one expected value and spaces are skipped, so "PPR R" has four values.
    /// In "RRPPRRR" the two leading resumes do nothing, the pauses raise the count to 2, two
    /// resumes bring the scale back and the last is surplus.
    /// </summary>
    public static TheoryData<float, string, float[]> Sequences => new()
    {
        // scale before, P pause / R resume, scale after each step
        { 1f, "PPRR", new[] { 0f, 0f, 0f, 1f } },
        { 0.5f, "PPR R", new[] { 0f, 0f, 0f, 0.5f } },
        { 1f, "RPR", new[] { 1f, 0f, 1f } },          // a resume without a pause is ignored
        { 1f, "RRPPRRR", new[] { 1f, 1f, 0f, 0f, 0f, 1f, 1f } },
        { 2f, "PRPR", new[] { 0f, 2f, 0f, 2f } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Nested_pauses_hold_the_scale_at_zero_until_the_last_resume_restores_the_first_saved_scale(float before, string steps, float[] expected)
    {
        // The scale has to be set before the first step, because the first pause saves it: from
        // 0.5, two pauses and two resumes end at 0.5 again, not at 1.
        Time.TimeScale = before;
        var seen = new List<float>();
        foreach (var s in steps.Where(c => c != ' '))
        {
            if (s == 'P') GamePlayCtrl.Pause();
            else GamePlayCtrl.Resume();
            Assert.True(GamePlayCtrl.PauseCount >= 0);
            seen.Add(Time.TimeScale);
        }
        Assert.Equal(expected, seen);
        Assert.Equal(0, GamePlayCtrl.PauseCount);
    }

    [Fact]
    public void Pause_and_resume_log_the_count_and_a_stray_resume_warns()
    {
        // This resume comes while the count is zero, which is what triggers the warning. The
        // logged numbers are the counts after the change, hence Pause:2 followed by Resume:1.
        GamePlayCtrl.Resume();
        GamePlayCtrl.Pause();
        GamePlayCtrl.Pause();
        GamePlayCtrl.Resume();
        Assert.Contains("[GamePlayCtrl]Pause:2", _host.AllMessages);
        Assert.Contains("[GamePlayCtrl]Resume:1", _host.AllMessages);
        Assert.Contains(_host.Warnings, w => w.StartsWith("[GamePlayCtrl]Resume without a pause", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Closing_the_update_prompt_without_offline_login_asks_the_reconnect_window_to_check(bool offline, bool open, int raised)
    {
        ChannelSettings.IsOfflineLogin = offline;
        int count = 0;
        // The listener is attached before the flag is set because the message goes out during that
        // call. Of the three rows, only online with the prompt closed raises it.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.NoNetwork, _ => count++);
        CommonConst.SetUpdatePromptOpen(open);
        Assert.Equal(open, CommonConst.IsUpdatePromptOpen);
        Assert.Equal(raised, count);
    }

    [Fact]
    public void The_six_colours_are_parsed_from_their_html_texts()
    {
        // The colours hold their default value until Init runs, so it must come before the reads.
        UIColors.Init();
        Assert.Equal(new Engine.Core.Color(255, 255, 255, 255), UIColors.White);
        Assert.Equal(new Engine.Core.Color(255, 255, 255, 0x80), UIColors.HalfWhite);
        Assert.Equal(new Engine.Core.Color(0, 0, 0, 255), UIColors.Black);
        Assert.Equal(new Engine.Core.Color(0xff, 0x43, 0x48, 255), UIColors.Red);
        Assert.Equal(new Engine.Core.Color(0x7d, 0xfc, 0x46, 255), UIColors.Green);
        Assert.Equal(new Engine.Core.Color(0x27, 0xbb, 0xe5, 255), UIColors.Blue);
    }

    [Fact]
    public void The_pool_reuses_released_components_shown_and_initialised_and_refuses_null()
    {
        int made = 0, inits = 0;
        // Two counters separate creation from initialisation. Get runs the init callback for a
        // reused component as well, so two Gets around one Release give one creation and two
        // initialisations.
        var pool = new UIObjectPool<UiComponent>(() => { made++; return new UiComponent(); }, _ => inits++);
        var a = pool.Get()!;
        Assert.True(a.Visible);
        pool.Release(a);
        Assert.False(a.Visible);
        // Count covers the idle components only: 1 after the release, 0 once the component is
        // handed out again.
        Assert.Equal(1, pool.Count);
        Assert.Same(a, pool.Get());
        Assert.True(a.Visible);
        Assert.Equal((1, 2), (made, inits));
        Assert.Equal(0, pool.Count);

        var e = Assert.Throws<ArgumentNullException>(() => pool.Release(null!));
        Assert.Contains("obj cannot be null", e.Message);

        // With a package and component name that cannot be resolved, Get logs an error and returns
        // null instead of throwing, so callers must handle null.
        var missing = new UIObjectPool<ComReddot>("NoSuchPackage", "com_none", _ => inits++);
        Assert.Null(missing.Get());
        Assert.Contains(_host.Errors, m => m.StartsWith("[UIObjectPool]", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_view_binds_its_component_runs_its_hooks_and_refuses_another_type()
    {
        var view = new CountingView(new UiButton());
        // Binding and adding listeners already happen in the base constructor, once each. A
        // refresh waits for SetData.
        Assert.Equal((1, 1, 0), (view.Binds, view.Listens, view.Refreshes));
        view.SetData("x");
        Assert.Equal("x", view.Data);
        Assert.Equal(1, view.Refreshes);
        Assert.Throws<ArgumentException>(() => new CountingView(new UiComponent()));
    }

    private sealed class CountingView(UiComponent c) : UIItemView<UiButton>(c)
    {
        public int Binds, Listens, Refreshes;
        protected override void OnBind() => Binds++;
        protected override void AddListener() => Listens++;
        protected override void OnRefresh() => Refreshes++;
    }
}
