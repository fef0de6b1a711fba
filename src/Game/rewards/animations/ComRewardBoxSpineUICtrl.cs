/*
 * Asks for queued opening and builds a fresh window on each CreateUI call, with this controller as
 * its owner.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComRewardBoxSpineUI"/>.</summary>
public sealed class ComRewardBoxSpineUICtrl : SingleViewUICtrl<ComRewardBoxSpineUI>
{
    protected override bool Queued => true;

    protected override ComRewardBoxSpineUI CreateUI() => new(this);
}
