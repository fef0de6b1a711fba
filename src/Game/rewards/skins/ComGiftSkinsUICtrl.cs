namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComGiftSkinsUI"/>, the skin window of the gift programme.</summary>
public sealed class ComGiftSkinsUICtrl : GiftUICtrlBase<ComGiftSkinsUI>
{
    protected override ComGiftSkinsUI CreateUI() => new(this);
}
