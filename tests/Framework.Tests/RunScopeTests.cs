using Engine;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Framework.Tests;

/// <summary>The run scope: what one run's <c>Instance</c>s share, what a disposed scope forgets, and the teardown order.</summary>
public sealed class RunScopeTests : IDisposable
{
    private static readonly List<string> Steps = new();

    public RunScopeTests() => Steps.Clear();

    public void Dispose()
    {
        if (RunScope.HasCurrent) RunScope.Current.Dispose();
        Steps.Clear();
    }

    public static TheoryData<string, Func<object>> Singletons => new()
    {
        { "plain singleton", () => PlainValues.Instance },
        { "manager", () => OrderMgrA.Instance },
        { "dispatcher", () => AppDispatcher.Instance },
        { "table model", () => GlobalVOModel.Instance },
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void One_scope_hands_out_one_object_and_a_disposed_scope_forgets_it(string kind, Func<object> instance)
    {
        var scope = RunScope.Begin();
        var first = instance();
        Assert.Same(first, instance());
        Assert.True(scope.Count > 0, kind + " is not held by the scope");

        scope.Dispose();
        Assert.Equal(0, scope.Count);
        Assert.False(RunScope.HasCurrent);
        Assert.NotSame(first, instance());
    }

    public static TheoryData<string, Action, Func<bool>> RunValues => new()
    {
        { "guide done", () => GameModel.IsGameGuideDone = true, () => !GameModel.IsGameGuideDone },
        { "limit diamond", () => GameModel.IsLimitDiamondShowing = true, () => !GameModel.IsLimitDiamondShowing },
        { "merge gold", () => GameModel.MergeRewardGold = 50, () => GameModel.MergeRewardGold == 5 },
        { "login ready", () => NetSendGate.IsLoginReady = true, () => !NetSendGate.IsLoginReady },
        { "weak network prompt", () => NetSendGate.WeakNetworkPromptFlag = false, () => NetSendGate.WeakNetworkPromptFlag },
        { "table value", () => GlobalVOStatic.numberMax = 9, () => GlobalVOStatic.numberMax == 7 },
        { "table array", () => GlobalVOStatic.probability = new[] { 1 }, () => GlobalVOStatic.probability.Length == 3 },
        { "app table value", () => AppCommonVOStatic.CoinsLimitValue = 1, () => AppCommonVOStatic.CoinsLimitValue == 10000 },
        { "new login day", () => CommonConst.IsNewLoginDay = true, () => !CommonConst.IsNewLoginDay },
        { "game pause", () => GamePlayCtrl.Pause(), () => GamePlayCtrl.PauseCount == 0 },
        { "vibration", () => VibrationMgr.EngineVibrate(), () => VibrationMgr.EngineVibrationCount == 0 },
        { "debug clock offset", () => DateTimeUtil.debugOffsetSeconds = 60, () => DateTimeUtil.debugOffsetSeconds == 0 },
        { "board sound listener", () => GridMgr.SoundPlayed += _ => _soundsHeard++, () => !HearsBoardSound() },
        { "bridge hook", () => ChannelGameHooks.GetLevel = static () => 9, () => ChannelGameHooks.GetLevel() == 1 },
        { "bridge counter", () => ChannelGameHooks.AddVideoCount(), () => ChannelGameHooks.GetVideoCount() == 0 },
        { "advert cool-down", () => AdInterstitial.ResetInterstitialCooldown(600), () => AdInterstitial.NextInterstitialTime == 0 },
    };

    private static int _soundsHeard;

    private static bool HearsBoardSound()
    {
        int before = _soundsHeard;
        GridMgr.PlaySound("merge");
        return _soundsHeard > before;
    }

    [Theory]
    [MemberData(nameof(RunValues))]
    public void A_run_value_set_in_one_scope_is_back_at_its_default_in_the_next(string name, Action set, Func<bool> isDefault)
    {
        using var engine = new EngineTestHost("run-scope-tests").Start();
        using (RunScope.Begin())
        {
            Assert.True(isDefault(), name + " does not start at its default");
            set();
            Assert.False(isDefault(), name + " did not change");
        }
        using (RunScope.Begin()) Assert.True(isDefault(), name + " came into the next run");
    }

    [Fact]
    public void Two_scopes_in_sequence_share_no_listener_or_table()
    {
        int heard = 0;
        using (RunScope.Begin())
        {
            AppDispatcher.Instance.AddListener(AppMsg.ShowTips, _ => heard++);
            GlobalVOModel.Instance.GetVOList().Add(new GlobalVO());
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "x");
        }
        using (RunScope.Begin())
        {
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "x");
            Assert.Equal(1, heard);
            Assert.Empty(GlobalVOModel.Instance.GetVOList());
        }
    }

    [Fact]
    public void Beginning_a_scope_disposes_the_one_before()
    {
        var first = RunScope.Begin();
        var mgr = OrderMgrA.Instance;
        var second = RunScope.Begin();
        Assert.True(first.IsDisposed);
        Assert.False(second.IsDisposed);
        Assert.Same(second, RunScope.Current);
        Assert.Equal(new[] { "A.DisposeBefore", "A.Dispose" }, Steps);
        Assert.NotSame(mgr, OrderMgrA.Instance);
    }

    [Fact]
    public void Code_that_runs_before_any_scope_gets_a_default_one_that_a_launch_on_the_same_host_keeps()
    {
        if (RunScope.HasCurrent) RunScope.Current.Dispose();
        using var engine = new EngineTestHost("run-scope-tests");
        var values = PlainValues.Instance;
        var scope = RunScope.Current;
        Assert.True(scope.IsDefault);

        Assert.Same(scope, RunScope.BeginRun(engine.Host));
        Assert.Same(engine.Host, scope.Host);
        Assert.Same(values, PlainValues.Instance);

        // A run on another host is a new run: the old one's state goes.
        engine.Restart();
        var next = RunScope.BeginRun(engine.Host);
        Assert.NotSame(scope, next);
        Assert.True(scope.IsDisposed);
        Assert.NotSame(values, PlainValues.Instance);
    }

    [Fact]
    public void Disposing_runs_the_registered_managers_two_passes_then_the_unregistered_then_the_rest_newest_first()
    {
        using (RunScope.Begin())
        {
            _ = PlainValues.Instance;
            MgrRegistry.Register(OrderMgrB.Instance);
            MgrRegistry.Register(OrderMgrA.Instance);
            _ = OrderMgrC.Instance;
            _ = RecordingValues.Instance;
        }
        Assert.Equal(new[]
        {
            "B.DisposeBefore", "A.DisposeBefore", "B.Dispose", "A.Dispose",
            "C.DisposeBefore", "C.Dispose",
            "RecordingValues.Dispose", "PlainValues.Dispose",
        }, Steps);
    }

    [Fact]
    public void A_teardown_that_reads_an_instance_it_already_disposed_leaves_nothing_behind()
    {
        var scope = RunScope.Begin();
        _ = ReadsBackOnDispose.Instance;
        _ = PlainValues.Instance;
        scope.Dispose();
        Assert.Equal(0, scope.Count);
        Assert.False(RunScope.HasCurrent);
    }

    [Fact]
    public void A_disposed_scope_forgets_component_singletons_and_the_next_makes_a_new_one()
    {
        using var engine = new EngineTestHost("run-scope-tests").Start();
        var scope = RunScope.Begin();
        var first = TickMgr.Instance;
        Assert.NotNull(first);
        Assert.Same(first, TickMgr.Existing);
        scope.Dispose();
        Assert.Null(TickMgr.Existing);
        var second = TickMgr.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_controller_of_one_run_is_disposed_with_its_modules_and_is_not_the_next_runs()
    {
        using var engine = new EngineTestHost("run-scope-tests").Start();
        var scope = RunScope.Begin();
        var ctrl = new DoubleSelectCtrl();
        ModuleMgr.Instance.RegisterCtrl(nameof(DoubleSelectCtrl), ctrl);
        ctrl.New();
        ctrl.Init();
        Assert.Same(ctrl, DoubleSelectCtrl.Instance);

        scope.Dispose();
        Assert.False(ctrl.IsCreated);
        Assert.Null(DoubleSelectCtrl.Instance);
    }

    private sealed class PlainValues : Singleton<PlainValues>
    {
        public override void Dispose()
        {
            Steps.Add("PlainValues.Dispose");
            base.Dispose();
        }
    }

    private sealed class RecordingValues : Singleton<RecordingValues>
    {
        public override void Dispose()
        {
            Steps.Add("RecordingValues.Dispose");
            base.Dispose();
        }
    }

    private sealed class ReadsBackOnDispose : Singleton<ReadsBackOnDispose>
    {
        public override void Dispose()
        {
            base.Dispose();
            _ = Instance;
        }
    }

    private abstract class OrderMgr<T> : BaseMgr<T> where T : OrderMgr<T>, new()
    {
        protected abstract string Name { get; }

        public override void DisposeBefore()
        {
            Steps.Add(Name + ".DisposeBefore");
            base.DisposeBefore();
        }

        public override void Dispose()
        {
            Steps.Add(Name + ".Dispose");
            base.Dispose();
        }
    }

    private sealed class OrderMgrA : OrderMgr<OrderMgrA> { protected override string Name => "A"; }
    private sealed class OrderMgrB : OrderMgr<OrderMgrB> { protected override string Name => "B"; }
    private sealed class OrderMgrC : OrderMgr<OrderMgrC> { protected override string Name => "C"; }
}
