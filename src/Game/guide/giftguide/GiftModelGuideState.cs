/*
 * Forwards each question to the ComGiftModel on every read and caches nothing, so a guide's start
 * test sees the model's state at that moment.
 */
namespace ProjectApp;

/// <summary>The gift model's answers to the guides' start tests.</summary>
public sealed class GiftModelGuideState : IGuideGiftState
{
    private readonly ComGiftModel model;

    public GiftModelGuideState(ComGiftModel model) => this.model = model;

    public bool IsCrazyRedeemExpired => model.IsCrazyRedeemExpired;
    public bool HasCrazyBindGame => model.HasCrazyBindGame;
    public bool IsCrazyRedeemActive => model.IsCrazyRedeemActive;
    public bool CrazyRedeemShown => model.crazyRedeemShown;
}
