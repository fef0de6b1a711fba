/*
 * Checks that static game state does not leak from one engine run into the next. The table pairs
 * an action that changes a value with a check for its default, and the shared framework helper
 * takes both. The controller test starts two hosts one after the other itself, to look at the same
 * controller after its run has ended.
 */
using OrbitCore;
using ProjectApp;
using TestSupport;

namespace Game.Tests;

/// <summary>The game's run values and controllers belong to the run of an engine host, like the framework's.</summary>
public sealed class GameRunScopeTests
{
    private static EngineTestHost NewHost() => new EngineTestHost("run-scope-tests").Start();

    /// <summary>
    /// The action must move the value away from its default, or the check would prove nothing:
    /// MergeRewardGold goes from 5 to 50. For the colour, an alpha of 0 means Init has not run.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> RunValues => new()
    {
        { "guide done", () => GameModel.IsGameGuideDone = true, () => !GameModel.IsGameGuideDone },
        { "limit diamond", () => GameModel.IsLimitDiamondShowing = true, () => !GameModel.IsLimitDiamondShowing },
        { "merge gold", () => GameModel.MergeRewardGold = 50, () => GameModel.MergeRewardGold == 5 },
        { "new login day", () => CommonConst.IsNewLoginDay = true, () => !CommonConst.IsNewLoginDay },
        { "game pause", () => GamePlayCtrl.Pause(), () => GamePlayCtrl.PauseCount == 0 },
        { "board sound listener", () => GridMgr.SoundPlayed += _ => _soundsHeard++, () => !HearsBoardSound() },
        { "shared colour", UIColors.Init, () => UIColors.White.A == 0 },
        { "pop-up chain switch", () => CommonInitSwitch.first = false, () => CommonInitSwitch.first },
        { "server override", () => ServerEnvironment.Override = 2, () => ServerEnvironment.Override is null },
    };

    /// <summary>
    /// This counter belongs to the test class and is not reset between runs, so it is only
    /// meaningful as a difference.
    /// </summary>
    private static int _soundsHeard;

    /// <summary>
    /// Detects a leftover listener by playing a sound and seeing whether the counter moves.
    /// </summary>
    private static bool HearsBoardSound()
    {
        int before = _soundsHeard;
        GridMgr.PlaySound("merge");
        return _soundsHeard > before;
    }

    [Theory]
    [MemberData(nameof(RunValues))]
    public void A_run_value_set_in_one_run_is_back_at_its_default_in_the_next(string name, Action set, Func<bool> isDefault)
        => FrameworkHost.AssertBackAtDefaultInNextRun(name, set, isDefault);

    [Fact]
    public void A_controller_of_one_run_is_disposed_with_its_modules_and_is_not_the_next_runs()
    {
        // Declared outside the using block so that the object can still be inspected after its
        // host is disposed.
        DoubleSelectCtrl ctrl;
        using (NewHost())
        {
            ctrl = new DoubleSelectCtrl();
            ModuleMgr.Instance.RegisterCtrl(nameof(DoubleSelectCtrl), ctrl);
            ctrl.New();
            ctrl.Init();
            Assert.Same(ctrl, DoubleSelectCtrl.Instance);
        }
        Assert.False(ctrl.IsCreated);
        using (NewHost()) Assert.Null(DoubleSelectCtrl.Instance);
    }
}
