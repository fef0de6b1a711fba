/*
 * Marks the window as queued and creates it with this controller, through which the window later
 * closes itself.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComProgressDiamondUI"/>.</summary>
public sealed class ComProgressDiamondUICtrl : SingleViewUICtrl<ComProgressDiamondUI>
{
    protected override bool Queued => true;

    protected override ComProgressDiamondUI CreateUI() => new(this);
}
