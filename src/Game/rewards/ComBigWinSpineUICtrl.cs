/*
 * Leaves opening and closing to RewardWindowCtrl, choosing queued display and handing each view
 * this controller.
 */
namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComBigWinSpineUI"/>.</summary>
public sealed class ComBigWinSpineUICtrl : RewardWindowCtrl<ComBigWinSpineUI>
{
    protected override bool Queued => true;

    protected override ComBigWinSpineUI CreateUI() => new(this);
}
