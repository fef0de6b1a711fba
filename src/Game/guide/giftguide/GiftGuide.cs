namespace ProjectApp;

/// <summary>The five steps that lead a new player from the main screen's gift button through the gift window.</summary>
public sealed class GiftGuide : NewbieGuide
{
    public const string SaveKeyName = "NewbieGuide_GiftGuideStep";

    public GiftGuide(IGuideGiftState? giftState) : base(SaveKeyName, giftState)
    {
        steps.Add(new MainUIGiftGuideStep(this));
        steps.Add(new GiftGuideGameItemStep(this));
        steps.Add(new GiftGuideTaskStep(this));
        steps.Add(new GiftGuideGoldExchangeStep(this));
        steps.Add(new GiftGuideTaskListStep(this));
    }

    /// <summary>The gift switch is on, the main screen stands alone and the crazy-redeem offer has run out.</summary>
    public override bool CanStart() =>
        CommonGlobal.Instance.IsOpenExchange() && NewbieGuideMgr.Instance.IsOnMainUI() && giftState is { IsCrazyRedeemExpired: true };
}
