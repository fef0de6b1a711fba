/*
 * Hands each window it creates a reference to itself and reports itself as queued.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComGetBigWinUI"/>.</summary>
public sealed class ComGetBigWinUICtrl : SingleViewUICtrl<ComGetBigWinUI>
{
    protected override bool Queued => true;

    protected override ComGetBigWinUI CreateUI() => new(this);
}
