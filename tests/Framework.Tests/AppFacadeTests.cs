/*
 * Checks the order, payloads and timing of the loading, launch and dialog messages that AppFacade
 * sends through AppDispatcher. A Recorder listens for those messages and notes each with the
 * scaled clock time, while the tests step the host in very short frames. The accumulated delay is
 * static state in AppFacade, so the Recorder resets it when made, and disposing the Recorder takes
 * its listeners off the shared dispatcher again.
 */
using OrbitCore;

namespace Framework.Tests;

public sealed class AppFacadeTests
{
    /// <summary>
    /// One Step is 20 of these frames, so the tolerance of two frames used below stays far smaller
    /// than the gap between messages.
    /// </summary>
    private const float Dt = 1f / 900f;
    private const float Step = 1f / 45f;

    private enum Stage
    {
        ConnectLogin = 30,
        PreferencesInit = 60,
    }

    /// <summary>Records the loading messages with the scaled time at which they arrive.</summary>
    private sealed class Recorder : IDisposable
    {
        private static readonly uint[] Ids =
        {
            AppMsg.OpenLoadingUI, AppMsg.CloseLoadingUI, AppMsg.LaunchStageName, AppMsg.LoadingProgress,
            AppMsg.LoadingProgressComplete, AppMsg.OpenGameLoadingUIDelayed, AppMsg.ShowDialog, AppMsg.ShowToast,
        };

        private readonly FrameworkHost _h;
        private readonly List<(uint Id, Action<object?> Listener)> _listeners = new();
        public readonly List<(uint Id, object? Payload, float Time)> Got = new();

        public Recorder(FrameworkHost h)
        {
            _h = h;
            // Without the reset, delay accumulated by an earlier test would shift the recorded
            // times.
            AppFacade.ResetPacing();
            foreach (var id in Ids)
            {
                // Each id gets its own delegate, which is kept so that Dispose can remove that
                // very instance.
                Action<object?> l = p => Got.Add((id, p, _h.Host.Clock.Time));
                AppDispatcher.Instance.AddListener(id, l);
                _listeners.Add((id, l));
            }
        }

        public void Dispose()
        {
            foreach (var (id, l) in _listeners) AppDispatcher.Instance.RemoveListener(id, l);
        }
    }

    [Fact]
    public void Delayed_steps_go_out_one_step_apart_and_the_completion_half_a_second_and_two_steps_later()
    {
        using var h = new FrameworkHost(launch: false);
        using var r = new Recorder(h);
        AppFacade.SetLoadingUIProgress(10, true);
        AppFacade.SetLoadingUIProgress(20, true);
        AppFacade.SetLoadingUIProgressComplete(true);
        AppFacade.HideLoadingUI(true);
        // With the delay flag set, nothing is sent during the call itself.
        Assert.Empty(r.Got);
        // The last message is due at 0.5 + 4/45, about 0.589 seconds, so 0.7 covers them all.
        h.StepSecondsOf(0.7f, Dt);

        Assert.Equal(new object?[] { 10, 20, null, 100 }, r.Got.Select(g => g.Payload));
        Assert.Equal(new[] { AppMsg.LoadingProgress, AppMsg.LoadingProgress, AppMsg.CloseLoadingUI, AppMsg.LoadingProgressComplete },
            r.Got.OrderBy(g => g.Time).Select(g => g.Id));
        // A null payload cannot be a dictionary key, so the close message is stored as "close".
        var at = r.Got.ToDictionary(g => g.Payload ?? "close", g => g.Time);
        Assert.InRange(at[10], Step, Step + 2 * Dt);
        Assert.InRange(at[20], 2 * Step, 2 * Step + 2 * Dt);
        // Two steps were already queued by the progress calls, and the completion adds half a
        // second and two more steps.
        Assert.InRange(at[100], 0.5f + 4 * Step, 0.5f + 4 * Step + 2 * Dt);
        Assert.InRange(at["close"], 0.5f, 0.5f + 2 * Dt);
        // Once the delayed completion has gone out, the pacing starts from zero again.
        Assert.Equal(0f, AppFacade.AccumulatedDelay);
    }

    [Fact]
    public void A_completion_sent_at_once_keeps_the_accumulated_delay_so_the_next_step_waits_behind_it()
    {
        using var h = new FrameworkHost(launch: false);
        using var r = new Recorder(h);
        AppFacade.SetLoadingUIProgress(10, true);
        AppFacade.SetLoadingUIProgressComplete(false);
        Assert.Equal(AppMsg.LoadingProgressComplete, Assert.Single(r.Got).Id);
        // An immediate completion overtakes the waiting 10 and leaves the delay of one step in
        // place.
        Assert.Equal(Step, AppFacade.AccumulatedDelay, 5);
        h.StepSecondsOf(0.1f, Dt);
        AppFacade.SetLoadingUIProgress(50, false);
        AppFacade.SetLoadingUIProgress(60, true);
        // Time passing does not lower the delay, and the immediate 50 does not raise it; only the
        // delayed 60 adds a second step.
        Assert.Equal(2 * Step, AppFacade.AccumulatedDelay, 5);
        // The 60 is still waiting, since no frame has run since it was queued.
        Assert.Equal(new object?[] { 100, 10, 50 }, r.Got.Select(g => g.Payload));
    }

    [Fact]
    public void Launch_stages_send_their_name_then_their_number_as_progress_and_only_the_enum_form_stores_it()
    {
        using var h = new FrameworkHost(launch: false);
        using var r = new Recorder(h);
        AppFacade.SetLaunchStage(Stage.PreferencesInit, false);
        Assert.Equal(60, AppFacade.LaunchStage);
        AppFacade.SetLaunchStage("Loading level", 75, false);
        // The text form sends 75 as progress but leaves the stored stage at 60.
        Assert.Equal(60, AppFacade.LaunchStage);
        Assert.Equal(new object?[] { "PreferencesInit", 60, "Loading level", 75 }, r.Got.Select(g => g.Payload));
        Assert.Equal(new[] { AppMsg.LaunchStageName, AppMsg.LoadingProgress, AppMsg.LaunchStageName, AppMsg.LoadingProgress }, r.Got.Select(g => g.Id));
    }

    [Fact]
    public void Requests_carry_their_payloads_and_the_dialog_request_its_texts_and_actions()
    {
        using var h = new FrameworkHost(launch: false);
        using var r = new Recorder(h);
        int confirmed = 0;
        Action later = () => { };
        AppFacade.ShowLoadingUI();
        AppFacade.ShowToast("saved");
        AppFacade.ShowGameLoadingUIDelayed(1.5f, later);
        AppFacade.ShowDialog("Update?", "Yes", "No", () => confirmed++, null);
        // The delayed loading request is sent at once too; its wait time travels in the payload
        // for the receiver to apply.
        Assert.Equal(new[] { AppMsg.OpenLoadingUI, AppMsg.ShowToast, AppMsg.OpenGameLoadingUIDelayed, AppMsg.ShowDialog }, r.Got.Select(g => g.Id));
        Assert.Equal("saved", r.Got[1].Payload);
        var delay = Assert.IsType<DelayAction>(r.Got[2].Payload);
        Assert.Equal((1.5f, later), (delay.waitTime, delay.action));
        var dialog = Assert.IsType<DialogRequest>(r.Got[3].Payload);
        Assert.Equal(("Update?", "Yes", "No"), (dialog.Content, dialog.ConfirmText, dialog.CancelText));
        // The dialog's action runs only when the receiver calls it, so the count is 1 after this
        // call.
        dialog.OnConfirm!();
        Assert.Equal(1, confirmed);
    }
}
