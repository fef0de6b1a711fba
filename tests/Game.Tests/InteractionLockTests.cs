/*
 * Exercises InteractionCtrl, which counts nested Pause and Resume calls and covers the screen with
 * a mask while the count is above zero. The constructor builds the host, the UI and a registered
 * controller for each test, and Dispose takes them down in reverse. Tests move time with the
 * host's Seconds and read the count, the mask, the log and the InteractionResumed posts. That
 * message is expected when a lock is lifted by force or by timeout, not after an ordinary Resume.
 */
using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The counted input lock: its mask on the System layer, surplus resumes and the timed lift.</summary>
public sealed class InteractionLockTests : IDisposable
{
    private readonly GameHost _h = new();
    private readonly UIMgr _ui;
    private readonly InteractionCtrl _lock = new();

    /// <summary>
    /// Field initialisers run first, so the GameHost exists before UIMgr.Instance is read. The UI
    /// is initialised before the controller, whose mask goes on a UI layer, and registration comes
    /// before New and Init.
    /// </summary>
    public InteractionLockTests()
    {
        _ui = UIMgr.Instance!;
        _ui.Init();
        ModuleMgr.Instance.RegisterCtrl("InteractionCtrl", _lock);
        _lock.New();
        _lock.Init();
    }

    public void Dispose()
    {
        _lock.Dispose();
        _h.Dispose();
    }

    /// <summary>
    /// True only if the mask exists, is visible and hangs on the System layer; a null mask counts
    /// as not shown.
    /// </summary>
    private bool MaskShown => _lock.Mask is { Visible: true } mask && mask.Parent == _ui.GetLayerWindow(UILayer.System);

    [Fact]
    public void LocksNestAndOnlyTheLastResumeFreesTheScreen()
    {
        Assert.Same(_lock, InteractionCtrl.Instance);
        _lock.Pause(0);
        _lock.Pause(0);
        Assert.True(MaskShown);
        _lock.Resume();
        Assert.True(MaskShown);
        Assert.Equal(1, _lock.PauseCount);
        _lock.Resume();
        Assert.False(_lock.IsLocked);
        Assert.False(_lock.Mask!.Visible);
        // Freeing the screen also takes the mask off the System layer, besides hiding it. The
        // object itself is kept for the next Pause, as the Assert.Same below shows.
        Assert.NotEqual(_ui.GetLayerWindow(UILayer.System), _lock.Mask.Parent);

        var mask = _lock.Mask;
        _lock.Pause(0);
        Assert.Same(mask, _lock.Mask);   // made once, reused
        Assert.Equal(InteractionCtrl.MaskName, mask.Name);
        Assert.Equal(0f, mask.Alpha);
        Assert.Contains(_h.AllMessages, m => m.Contains("[InteractionCtrl]Pause: 2", StringComparison.Ordinal));
        Assert.Contains(_h.AllMessages, m => m.Contains("[InteractionCtrl]Resume: 0", StringComparison.Ordinal));
    }

    [Fact]
    public void ASurplusResumeIsAWarningAndTheCountStaysAtZero()
    {
        _lock.Resume();
        Assert.Equal(0, _lock.PauseCount);
        // The mask is created by the first Pause, so a Resume with nothing to undo leaves it null.
        Assert.Null(_lock.Mask);
        Assert.Contains(_h.Warnings, w => w.Contains("please call `Pause()` first.", StringComparison.Ordinal));
        _lock.Pause(0);
        _lock.Resume();
        _lock.Resume();
        Assert.Equal(0, _lock.PauseCount);
        Assert.False(_lock.Mask!.Visible);
    }

    [Fact]
    public void TheMaskSwallowsTouchesOnEveryLowerLayer()
    {
        var button = new UiGraph { Name = "below" };
        button.DrawRect(200, 200, 0f, Color.White, Color.White);
        button.SetXY(100, 100);
        _ui.SetGObjectUILayer(UILayer.Tips, button);
        // The button covers 100 to 300 on both axes, so root point (150, 150) lies inside it.
        // HitTest is given screen coordinates, hence the conversion.
        var point = _ui.Stage!.RootToScreen(new Vector2(150, 150));
        Assert.Same(button, _ui.Stage.HitTest(point));

        _lock.Pause(0);
        Assert.Same(_lock.Mask, _ui.Stage.HitTest(point));
        _lock.Resume();
        Assert.Same(button, _ui.Stage.HitTest(point));
    }

    [Fact]
    public void ATimedLockIsLiftedOnceItsTimeoutHasPassed()
    {
        var resumed = Recorder.OnUICtrl(UICtrlMsg.InteractionResumed);
        _lock.Pause(3);
        _lock.Pause(10);                 // an inner lock's timeout is ignored
        // The timer counts whole seconds and lifts the lock only once the count goes past the
        // timeout: at 3.05 s Elapsed is 3 and the lock holds, and the tick at 4 s frees it.
        // Pause(2) below likewise holds at 2.05 s and is gone at 3.05 s.
        _h.Seconds(3.05f);
        Assert.Equal(3, _lock.Elapsed);
        Assert.True(_lock.IsLocked);
        _h.Seconds(1f);
        Assert.Equal(0, _lock.PauseCount);
        Assert.False(_lock.IsTimeoutRunning);
        Assert.False(_lock.Mask!.Visible);
        Assert.Single(resumed.Posts);
        // The number logged is the count of locks dropped, here the outer and the inner one
        // together.
        Assert.Contains(_h.Warnings, w => w.Contains("[InteractionCtrl]ForceResume: 2", StringComparison.Ordinal));

        _lock.Pause(2);                  // a second timed lock counts from 0 again
        Assert.Equal(0, _lock.Elapsed);
        _h.Seconds(2.05f);
        Assert.True(_lock.IsLocked);
        _h.Seconds(1f);
        Assert.False(_lock.IsLocked);
        Assert.Equal(2, resumed.Posts.Count);
    }

    [Fact]
    public void AResumeBeforeTheTimeoutStopsTheTimer()
    {
        var resumed = Recorder.OnUICtrl(UICtrlMsg.InteractionResumed);
        _lock.Pause(2);
        _h.Seconds(1.05f);
        _lock.Resume();
        Assert.False(_lock.IsTimeoutRunning);
        // This lock has no timeout of its own, so if the first lock's 2 s timer had survived the
        // Resume, it would lift this one during the next 5 s.
        _lock.Pause(0);
        _h.Seconds(5f);
        Assert.True(_lock.IsLocked);
        Assert.Empty(resumed.Posts);
    }

    [Fact]
    public void WithoutATimeoutOnlyAForcedResumeLiftsAForgottenLock()
    {
        var resumed = Recorder.OnUICtrl(UICtrlMsg.InteractionResumed);
        _lock.Pause(0);
        _lock.Pause(0);
        _h.Seconds(30f);
        Assert.Equal(2, _lock.PauseCount);
        Assert.False(_lock.IsTimeoutRunning);
        _lock.ForceResume();
        Assert.Equal(0, _lock.PauseCount);
        Assert.False(_lock.Mask!.Visible);
        Assert.Single(resumed.Posts);
    }
}
