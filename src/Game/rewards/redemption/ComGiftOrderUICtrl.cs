namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComGiftOrderUI"/>, the order window of the gift programme.</summary>
public sealed class ComGiftOrderUICtrl : GiftUICtrlBase<ComGiftOrderUI>
{
    protected override ComGiftOrderUI CreateUI() => new(this);
}
