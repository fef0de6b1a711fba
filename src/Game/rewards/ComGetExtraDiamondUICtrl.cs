/*
 * Makes the inherited OpenUI take its OpenSequence branch, and builds each window with this
 * controller as its owner.
 */
namespace ProjectApp;

/// <summary>Queues and closes <see cref="ComGetExtraDiamondUI"/>.</summary>
public sealed class ComGetExtraDiamondUICtrl : RewardWindowCtrl<ComGetExtraDiamondUI>
{
    protected override bool Queued => true;

    protected override ComGetExtraDiamondUI CreateUI() => new(this);
}
