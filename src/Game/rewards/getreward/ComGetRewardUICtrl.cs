/*
 * Supplies the reward window to the single-view base and turns on its Queued option.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComGetRewardUI"/>.</summary>
public sealed class ComGetRewardUICtrl : SingleViewUICtrl<ComGetRewardUI>
{
    protected override bool Queued => true;

    protected override ComGetRewardUI CreateUI() => new(this);
}
