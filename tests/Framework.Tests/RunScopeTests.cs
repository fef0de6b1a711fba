/*
 * Checks that singletons, dispatchers, tables and static settings belong to the run of one engine
 * host and end with it. Most tests open a host, read an Instance or change a value, dispose the
 * host, and then look at the old RunScope or at a second host. Nested singletons and managers
 * write to the shared Steps list when disposed, which lets the teardown tests compare the exact
 * order. An Instance can only be read while a host is alive, so the theory data passes delegates
 * and not objects.
 */
using Engine;
using OrbitCore;
using ProjectApp.Data;
using TestSupport;

namespace Framework.Tests;

/// <summary>The run of an engine host: what one run's <c>Instance</c>s share, that it ends with its host, and the teardown order.</summary>
public sealed class RunScopeTests : IDisposable
{
    /// <summary>
    /// Static because the nested types write to it without a reference to the test object. It is
    /// emptied before and after each test so no steps leak from one to the next.
    /// </summary>
    private static readonly List<string> Steps = new();

    public RunScopeTests() => Steps.Clear();

    public void Dispose() => Steps.Clear();

    /// <summary>
    /// Starting the host is what makes a current run available; the caller owns the result and
    /// disposes it to end that run.
    /// </summary>
    private static EngineTestHost NewHost() => new EngineTestHost("run-scope-tests").Start();

    /// <summary>
    /// Each entry is a Func so that Instance is read inside the test's own host. Reading it here,
    /// while the data is being built, could happen with no run at all.
    /// </summary>
    public static TheoryData<string, Func<object>> Singletons => new()
    {
        { "plain singleton", () => PlainValues.Instance },
        { "manager", () => OrderMgrA.Instance },
        { "dispatcher", () => AppDispatcher.Instance },
        { "table model", () => GlobalVOModel.Instance },
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void A_host_hands_out_one_object_per_run_and_its_disposal_ends_the_run(string kind, Func<object> instance)
    {
        object first;
        RunScope run;
        using (NewHost())
        {
            // The scope is kept in a local because RunScope.Current cannot be used to inspect it
            // once the host is gone.
            run = RunScope.Current;
            first = instance();
            Assert.Same(first, instance());
            Assert.True(run.Count > 0, kind + " is not held by the run");
        }
        // An ended scope stays readable: it reports IsEnded and holds nothing, while HasCurrent
        // turns false.
        Assert.True(run.IsEnded);
        Assert.Equal(0, run.Count);
        Assert.False(RunScope.HasCurrent);

        // A second host must build a new object; getting the first one back would mean state had
        // crossed from one run to the next.
        using (NewHost()) Assert.NotSame(first, instance());
    }

    [Theory]
    [MemberData(nameof(Singletons))]
    public void A_read_after_the_run_ended_is_an_error_that_names_the_reader_not_a_new_run(string kind, Func<object> instance)
    {
        var engine = NewHost();
        var run = RunScope.Current;
        // The instance is created during the run first, so the later failure cannot be put down to
        // its never having existed.
        _ = instance();
        engine.Dispose();

        var e = Assert.Throws<InvalidOperationException>(() => instance());
        Assert.Contains(".Instance was read", e.Message);
        // A failed read must also leave no trace: it neither refills the ended run nor starts a
        // new one.
        Assert.True(run.Count == 0, kind + " came back into the ended run");
        Assert.False(RunScope.HasCurrent);
    }

    [Fact]
    public void The_error_names_the_type_that_was_read()
    {
        // Starts and ends a run at once, leaving the state in which every read below has to throw.
        new EngineTestHost("run-scope-tests").Start().Dispose();
        var e = Assert.Throws<InvalidOperationException>(() => AppDispatcher.Instance);
        Assert.StartsWith("AppDispatcher.Instance was read", e.Message);
        // Assigning a run value also goes through the run, so a write fails with the same "was
        // read" wording.
        e = Assert.Throws<InvalidOperationException>(() => AppConst.IsRelease = true);
        Assert.StartsWith("AppConst was read", e.Message);
        // A holder nested in a generic class is generic without an arity mark of its own.
        e = Assert.Throws<InvalidOperationException>(() => RunSlot<PerClass<int>.Slot>.Get());
        Assert.StartsWith("RunScopeTests.PerClass.Slot was read", e.Message);
    }

    /// <summary>
    /// Slot declares no type parameter yet is generic through this outer class. The expected name
    /// therefore drops the argument at the PerClass level and keeps the nesting as dots.
    /// </summary>
    private static class PerClass<T>
    {
        public sealed class Slot;
    }

    /// <summary>
    /// Logging is switched off and a certificate pinned inside one run; after it ends, both
    /// settings must be back at their defaults even though no new run has started.
    /// </summary>
    [Fact]
    public void Logging_between_runs_writes_every_level_and_a_pinned_certificate_is_no_longer_trusted()
    {
        using var key = System.Security.Cryptography.ECDsa.Create();
        using var cert = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=127.0.0.1", key,
            System.Security.Cryptography.HashAlgorithmName.SHA256).CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The self-signed certificate is presented with a chain error, so only the pinned
        // thumbprint can make Validate return true.
        const System.Net.Security.SslPolicyErrors untrusted = System.Net.Security.SslPolicyErrors.RemoteCertificateChainErrors;
        using (NewHost())
        {
            GameLog.Level = LogLevel.None;
            LogUtil.EnableLog(false, null);
            // The pin is the SHA-256 hash of this very certificate, so the first check matches.
            // Once the run is over the pin is gone and the same call returns false.
            ChannelSettings.ServerCertThumbprint = cert.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256);
            Assert.True(ServerCertificateValidator.Validate(this, cert, null, untrusted));
        }
        Assert.Equal(LogLevel.All, GameLog.Level);
        Assert.True(LogUtil.IsEnableLog);
        Assert.False(ServerCertificateValidator.Validate(this, cert, null, untrusted));
    }

    /// <summary>
    /// Each entry pairs a write that moves a value off its default with a check for that default.
    /// The write must really differ: numberMax goes to 9 and is expected back at 7, and flags that
    /// default to true are set to false.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> RunValues => new()
    {
        { "login ready", () => NetSendGate.IsLoginReady = true, () => !NetSendGate.IsLoginReady },
        { "weak network prompt", () => NetSendGate.WeakNetworkPromptFlag = false, () => NetSendGate.WeakNetworkPromptFlag },
        { "table value", () => GlobalVOStatic.numberMax = 9, () => GlobalVOStatic.numberMax == 7 },
        { "table array", () => GlobalVOStatic.probability = new[] { 1 }, () => GlobalVOStatic.probability.Length == 3 },
        { "app table value", () => AppCommonVOStatic.CoinsLimitValue = 1, () => AppCommonVOStatic.CoinsLimitValue == 10000 },
        { "vibration", () => VibrationMgr.EngineVibrate(), () => VibrationMgr.EngineVibrationCount == 0 },
        { "debug clock offset", () => DateTimeUtil.debugOffsetSeconds = 60, () => DateTimeUtil.debugOffsetSeconds == 0 },
        { "bridge hooks", () => ChannelGameHooks.Register(new LevelNine()), () => ChannelGameHooks.Current.Level == 1 },
        { "bridge counter", () => ChannelGameHooks.Current.AddVideoCount(), () => ChannelGameHooks.Current.VideoCount == 0 },
        { "advert cool-down", () => AdInterstitial.ResetInterstitialCooldown(600), () => AdInterstitial.NextInterstitialTime == 0 },
        { "release flag", () => AppConst.IsRelease = true, () => !AppConst.IsRelease },
        { "language", () => AppConst.CurrentLanguage = "zh", () => AppConst.CurrentLanguage == "en" },
        { "asset versions", () => AppConst.LocalAssetVersion.Add("1"), () => AppConst.RemoteAssetVersion.Count == 3 },
        { "server addresses", () => ChannelSettings.ServerUrls.Add("wss://127.0.0.1:1"), () => ChannelSettings.ServerUrls.Count == 0 },
        { "offline login", () => ChannelSettings.IsOfflineLogin = false, () => ChannelSettings.IsOfflineLogin },
        { "module switch", () => ModuleSwitches.TipsUI = false, () => ModuleSwitches.TipsUI },
        { "update address", () => NetConst.AssetUpdateUrl = "http://127.0.0.1:1/", () => NetConst.AssetUpdateUrl is null },
        { "mask colour", () => UIMaskColorConst.MaskColor = default, () => UIMaskColorConst.MaskColor.W == 0.65f },
        { "open animation", () => UIAnimConst.OpenAnimEnabled = false, () => UIAnimConst.OpenAnimEnabled },
        { "log level", () => GameLog.Level = LogLevel.Error, () => GameLog.Level == LogLevel.All },
    };

    /// <summary>
    /// The shared helper does the work across runs; the name only identifies the failing entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunValues))]
    public void A_run_value_set_in_one_run_is_back_at_its_default_in_the_next(string name, Action set, Func<bool> isDefault)
        => FrameworkHost.AssertBackAtDefaultInNextRun(name, set, isDefault);

    [Fact]
    public void Two_runs_in_sequence_share_no_listener_or_table()
    {
        int heard = 0;
        using (NewHost())
        {
            // The listener is added in the first run only. Its dispatch makes heard 1, and the
            // same dispatch in the second run must leave it there.
            AppDispatcher.Instance.AddListener(AppMsg.ShowTips, _ => heard++);
            // Puts a row in the first run's table so that the empty list in the second run proves
            // the table was rebuilt.
            GlobalVOModel.Instance.GetVOList().Add(new GlobalVO());
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "x");
        }
        using (NewHost())
        {
            AppDispatcher.Instance.Dispatch(AppMsg.ShowTips, "x");
            Assert.Equal(1, heard);
            Assert.Empty(GlobalVOModel.Instance.GetVOList());
        }
    }

    [Fact]
    public void A_restart_is_a_new_host_and_a_new_run()
    {
        using var engine = NewHost();
        var values = PlainValues.Instance;
        var run = RunScope.Current;
        // Run and host point to each other: the run knows its Host, and RunScope.For finds the
        // same run from that host.
        Assert.Same(engine.Host, run.Host);
        Assert.Same(run, RunScope.For(engine.Host));

        // The same test host object is kept, but the old run ends and Current and Instance move on
        // to new objects.
        engine.Restart();
        Assert.True(run.IsEnded);
        Assert.NotSame(run, RunScope.Current);
        Assert.NotSame(values, PlainValues.Instance);
    }

    /// <summary>
    /// B is registered before A, against alphabetical order, so the result shows that registration
    /// order decides. Registered managers all get DisposeBefore and only then Dispose. C is held by
    /// the run but not registered, so both its calls follow. RecordingValues was made after
    /// PlainValues and therefore goes first among the rest.
    /// </summary>
    [Fact]
    public void Ending_runs_the_registered_managers_two_passes_then_the_unregistered_then_the_rest_newest_first()
    {
        using (NewHost())
        {
            _ = PlainValues.Instance;
            MgrRegistry.Register(OrderMgrB.Instance);
            MgrRegistry.Register(OrderMgrA.Instance);
            _ = OrderMgrC.Instance;
            _ = RecordingValues.Instance;
        }
        // Compared after the using block because closing the host is what performs the teardown.
        Assert.Equal(new[]
        {
            "B.DisposeBefore", "A.DisposeBefore", "B.Dispose", "A.Dispose",
            "C.DisposeBefore", "C.Dispose",
            "RecordingValues.Dispose", "PlainValues.Dispose",
        }, Steps);
    }

    [Fact]
    public void A_teardown_that_reads_instances_disposes_each_object_once_and_leaves_nothing_behind()
    {
        var engine = NewHost();
        var run = RunScope.Current;
        // Created first so that newest-first order disposes it last. Its Dispose then makes
        // MadeInTeardown when nothing else is left, and the run still has to dispose that late
        // arrival, once, before it ends.
        _ = ReadsBackOnDispose.Instance;
        _ = PlainValues.Instance;
        engine.Dispose();
        Assert.Equal(new[] { "PlainValues.Dispose", "ReadsBackOnDispose.Dispose", "MadeInTeardown.Dispose" }, Steps);
        Assert.Equal(0, run.Count);
        Assert.False(RunScope.HasCurrent);
    }

    [Fact]
    public void A_component_singleton_of_one_run_is_not_the_next_runs()
    {
        TickMgr first;
        using (NewHost())
        {
            first = TickMgr.Instance!;
            Assert.Same(first, TickMgr.Existing);
        }
        using (NewHost())
        {
            // Existing only looks and creates nothing, so it is null until Instance is read. The
            // order of these two asserts matters: reading Instance first would fill Existing.
            Assert.Null(TickMgr.Existing);
            Assert.NotSame(first, TickMgr.Instance);
        }
    }

    /// <summary>
    /// Level 9 differs from the 1 reported by the default hooks, which makes a registration that
    /// survived its run visible.
    /// </summary>
    private sealed class LevelNine : StandaloneGameHooks
    {
        public override int Level => 9;
    }

    /// <summary>
    /// Records its step before calling base.Dispose, as the other recording types here do, so the
    /// list shows the order in which disposals begin.
    /// </summary>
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
            Steps.Add("ReadsBackOnDispose.Dispose");
            // Even after base.Dispose the run still answers with this same object, so a teardown
            // that reads its own Instance gets no second copy that would need disposing again.
            base.Dispose();
            // Its own instance again, and one the run never made before.
            Assert.Same(this, Instance);
            _ = MadeInTeardown.Instance;
        }
    }

    /// <summary>
    /// Nothing but the teardown above reads this Instance, so its step appearing in the list proves
    /// that objects made during disposal are disposed too.
    /// </summary>
    private sealed class MadeInTeardown : Singleton<MadeInTeardown>
    {
        public override void Dispose()
        {
            Steps.Add("MadeInTeardown.Dispose");
            base.Dispose();
        }
    }

    /// <summary>
    /// T is the concrete manager itself, which gives A, B and C separate Instances. The base
    /// records both teardown phases under Name, so a subclass only supplies its letter.
    /// </summary>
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
