/*
 * Marks the window as queued and creates it with this controller, through which the window later
 * closes itself.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComGetExtraDiamondUI"/>.</summary>
public sealed class ComGetExtraDiamondUICtrl : SingleViewUICtrl<ComGetExtraDiamondUI>
{
    protected override bool Queued => true;

    protected override ComGetExtraDiamondUI CreateUI() => new(this);
}
