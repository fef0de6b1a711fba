/*
 * Opts in to queueing and passes itself to each new window as the controller that SpineRewardUI
 * receives.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComBigWinSpineUI"/>.</summary>
public sealed class ComBigWinSpineUICtrl : SingleViewUICtrl<ComBigWinSpineUI>
{
    protected override bool Queued => true;

    protected override ComBigWinSpineUI CreateUI() => new(this);
}
