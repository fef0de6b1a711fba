/*
 * Requests a dialog the way the application does and follows the confirm box from opening to
 * closing. The request goes through AppFacade to a listener registered at launch, and the box is
 * then looked up by name in the UI manager. Its texts and layer are checked before one button is
 * clicked twice, which must run the matching action once and close the box.
 */
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The common confirm box answering the application's dialog requests in the launched game.</summary>
public sealed class ConfirmBoxTests
{
    /// <summary>
    /// Looked up anew on each read: null before the box opens, after it closes, or without a UI
    /// manager.
    /// </summary>
    private static ComConfirmBoxUI? Box => UIMgr.Existing?.GetDynamicUI("ComConfirmBoxUI") as ComConfirmBoxUI;

    // Which button the player presses: the confirm button runs the confirm action, the other the cancel action.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_update_question_shows_its_texts_above_the_loading_screen_and_runs_the_chosen_action_once(bool confirm)
    {
        using var h = new MainScreenHost();
        // The request is delivered as a message, so without this listener no box would open.
        Assert.True(AppDispatcher.Instance.HasListener(AppMsg.ShowDialog));
        int confirmed = 0, cancelled = 0;
        string question = string.Format(VersionUpdateMgr.DialogContentFormat, VersionUpdateMgr.FormatSize(8));

        AppFacade.ShowDialog(question, VersionUpdateMgr.DialogConfirmText, VersionUpdateMgr.DialogCancelText,
            () => confirmed++, () => cancelled++);
        h.Seconds(0.5f);

        // Kept in a local, because the lookup no longer finds the box once it has closed.
        var box = Box;
        Assert.NotNull(box);
        Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.System), box.uiComponent!.Parent);
        Assert.Equal(question, box.Content!.Text);
        Assert.Equal(VersionUpdateMgr.DialogConfirmText, box.ConfirmButton!.Title);
        Assert.Equal(VersionUpdateMgr.DialogCancelText, box.CancelButton!.Title);
        Assert.True(box.ConfirmButton.OnStage && box.CancelButton.OnStage);

        var button = confirm ? box.ConfirmButton : box.CancelButton;
        // The first click chooses and the second lands on a box already answered, which must not
        // run the action again.
        h.ClickAccepted(button);
        h.ClickAccepted(button);
        h.Seconds(0.5f);

        // Compares both counters at once, so the action not chosen is shown to have stayed at
        // zero.
        Assert.Equal((confirm ? 1 : 0, confirm ? 0 : 1), (confirmed, cancelled));
        Assert.Null(Box);
    }
}
