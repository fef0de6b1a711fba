/*
 * Marks the window as queued and creates it with this controller, through which the window later
 * closes itself.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComGetLimitDiamondUI"/>.</summary>
public sealed class ComGetLimitDiamondUICtrl : SingleViewUICtrl<ComGetLimitDiamondUI>
{
    protected override bool Queued => true;

    protected override ComGetLimitDiamondUI CreateUI() => new(this);
}
