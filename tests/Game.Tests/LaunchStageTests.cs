/*
 * Covers the staged launch from the version check to the main screen, along with the loading
 * percentage, the privacy question and the loader that scenes share. The tests that launch fully
 * use MainScreenHost, and its beforeStart hook lets listeners record stage names and openings from
 * the first message on. Time then passes only through the host's Seconds calls, which lets a test
 * look at the state before and after a delay. The scene tests build scenes directly on a lighter
 * host.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The launch stages of scene 0 and the plain loading scenes.</summary>
public sealed class LaunchStageTests
{
    /// <summary>
    /// The share is cut, not rounded: 2 of 3 is 66.67 and reports 66. A total of zero counts as
    /// finished and reports 100, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(3, 3, 100)]
    [InlineData(0, 0, 100)]
    public void The_plain_scenes_report_whole_truncated_percentages(int loaded, int total, int percent) =>
        Assert.Equal(percent, PlainLoadingScene.Percent(loaded, total));

    [Fact]
    public async Task The_launch_preparation_on_a_worker_runs_to_its_end_over_every_table()
    {
        // Awaiting the task rethrows whatever the worker threw, and the time limit turns a hang
        // into a failure.
        await ProjectApp.Main.LaunchPreparation.Start().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
    }

    [Fact]
    public void Every_stage_name_ends_with_its_loading_percentage()
    {
        // The number after the underscore must equal the enum value, as in AssetsInit_20 with
        // value 20. Unstart_no is left out because its name ends in no number.
        foreach (var stage in Enum.GetValues<LaunchStage>().Where(s => s != LaunchStage.Unstart_no))
            Assert.EndsWith("_" + (int)stage, stage.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_platform_hears_the_game_is_up_a_moment_after_the_main_screen_opens()
    {
        using var h = new MainScreenHost();
        var bridge = BridgeRecorder.Install();
        // The first wait stops 0.15 seconds short of the delay and the second ends 0.15 seconds
        // past it, which leaves room for whole frames on both sides.
        h.Seconds(AppConst.GameUpDelay - 0.15f);
        Assert.Empty(bridge.Values("GameStart"));
        h.Seconds(0.3f);
        Assert.Equal(new[] { "" }, bridge.Values("GameStart"));
    }

    /// <summary>
    /// The names are plain strings that the test's switch maps to messages. A new name needs its
    /// own case there, because the default branch sends LoadingProgressComplete.
    /// </summary>
    public static TheoryData<string> StageMessages => new() { "AssetsInitialized", "PermanentAssetsLoaded", "LoginSuccess", "OfflineLogin", "ConfigsLoaded", "LoadingProgressComplete" };

    [Theory]
    [MemberData(nameof(StageMessages))]
    public void A_stage_message_heard_again_after_the_launch_runs_no_stage_twice(string message)
    {
        var stages = new List<string>();
        int mainOpens = 0;
        // The listeners are added before the launch starts, so mainOpens includes the launch's own
        // opening and must stay at 1 afterwards.
        using var h = new MainScreenHost(beforeStart: () =>
        {
            AppDispatcher.Instance.AddListener(AppMsg.LaunchStageName, s => stages.Add(s as string ?? ""));
            UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenMainUI, _ => mainOpens++);
        });
        Assert.NotNull(h.Screen);
        // The launch has finished here, so a stage name added after this count could only come
        // from the repeated message.
        int stagesBefore = stages.Count;

        switch (message)
        {
            // Login messages go through CtrlDispatcher and the others through AppDispatcher; sent
            // through the wrong one, a message would not reach the listener under test and the
            // case would prove nothing.
            case "AssetsInitialized": AppDispatcher.Instance.Dispatch(AppMsg.AssetsInitialized, null); break;
            case "PermanentAssetsLoaded": AppDispatcher.Instance.Dispatch(AppMsg.PermanentAssetsLoaded, null); break;
            case "LoginSuccess": CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null); break;
            case "OfflineLogin": CtrlDispatcher.Instance.Dispatch(CtrlMsg.OfflineLogin, null); break;
            case "ConfigsLoaded": AppDispatcher.Instance.Dispatch(AppMsg.ConfigsLoaded, null); break;
            default: AppDispatcher.Instance.Dispatch(AppMsg.LoadingProgressComplete, null); break;
        }
        // Gives delayed work time to run, so a late second stage or opening would be caught too.
        h.Seconds(3f);

        Assert.Equal(stagesBefore, stages.Count);
        Assert.Equal(1, mainOpens);
        Assert.Equal((int)LaunchStage.ShowScene_100, AppFacade.LaunchStage);
    }

    [Fact]
    public void Without_a_server_the_launch_runs_every_stage_in_order_through_the_offline_login()
    {
        var stages = new List<string>();
        int offline = 0, first = 0;
        // The listeners belong to the host's run: they go with it.
        using var h = new MainScreenHost(beforeStart: () =>
        {
            AppDispatcher.Instance.AddListener(AppMsg.LaunchStageName, s => stages.Add(s as string ?? ""));
            CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflineLogin, _ => offline++);
            CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, _ => first++);
        });
        Assert.NotNull(h.Screen);
        Assert.Equal(new[] { "VersionUpdate_0", "AssetsInit_20", "PermanentAssetsInit_25", "ConnectLogin_30", "PreferencesInit_60", "ConfigInit_70", "PreloadStart_80", "ShowScene_100" }, stages);
        // One offline login and no LoginSuccess show which of the two login paths led to
        // PreferencesInit_60.
        Assert.Equal((1, 0), (offline, first));
        Assert.True(NetSendGate.IsGameStarted);
        // The first game start is written at once; with no server it lands in the local cache.
        Assert.True(PreferencesMgr.Instance.GetHaveBeenGameStart());
        Assert.True(LoginLocalCache.ReadLocalPreferencesCache()?.haveBeenGameStart);

        // Seven further seconds show that the offline login is not repeated and that no reconnect
        // window opens later.
        h.Seconds(7f);
        Assert.Equal(1, offline);
        Assert.DoesNotContain(h.Opened, n => n == "ReconnectUI");
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_a_stored_refusal_of_the_privacy_policy_asks_for_consent_and_the_launch_goes_on(bool? agreed, int asks)
    {
        using var h = new SessionHost();
        // With null nothing is written, so the scene meets a missing key; only a stored false
        // leads to the question.
        if (agreed is bool a) PrefsUtil.SetBool(MainScene.PrivacyKey, a);
        int asked = 0;
        Action<object?> onAsk = _ => asked++;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenPrivacyPolicyUI, onAsk);
        var scene = new MainScene();
        try
        {
            scene.Enter();
        }
        finally
        {
            // The dispatcher is a shared instance, so the listener is removed even when Enter
            // throws.
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenPrivacyPolicyUI, onAsk);
            scene.Dispose();
        }
        Assert.Equal(asks, asked);
        // The stage is reached in the refusal case as well, so the question does not hold up the
        // launch.
        Assert.Equal((int)LaunchStage.VersionUpdate_0, AppFacade.LaunchStage);
    }

    /// <summary>
    /// Factories are passed instead of scenes, so the instances are made inside the test, after its
    /// host exists.
    /// </summary>
    public static TheoryData<Func<BaseScene>> SceneClasses => new() { () => new MainScene(), () => new LobbyScene(), () => new GameScene() };

    [Theory]
    [MemberData(nameof(SceneClasses))]
    public void Instances_of_a_scene_class_share_one_loader_until_a_scene_is_disposed(Func<BaseScene> make)
    {
        using var h = new GameHost();
        BaseScene first = make(), second = make();
        var shared = (AssetLoader)first.SceneAssetLoader;
        Assert.Same(shared, second.SceneAssetLoader);
        // The probe path gives the loader something to lose, which makes its clearing visible
        // below.
        shared.AddLoadedPath("ui/probe");
        Assert.NotEmpty(shared.LoadedPaths);

        // Disposing one scene empties the loader for its siblings too. The second scene then gets
        // a new loader from the same property, so a reference kept from before the disposal is out
        // of date.
        first.Dispose();
        Assert.Empty(shared.LoadedPaths);
        var fresh = second.SceneAssetLoader;
        Assert.NotSame(shared, fresh);
        Assert.Same(fresh, make().SceneAssetLoader);
        second.Dispose();
    }
}
