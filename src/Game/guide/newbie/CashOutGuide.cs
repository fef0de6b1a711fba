namespace ProjectApp;

/// <summary>A guide without steps that never starts; kept for its stored key.</summary>
public sealed class CashOutGuide : NewbieGuide
{
    public const string SaveKeyName = "NewbieGuide_CashOutGuideStep";

    public CashOutGuide(IGuideGiftState? giftState) : base(SaveKeyName, giftState) { }

    public override bool CanStart() => false;
}
