namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComGiftConfirmUI"/>, the confirm window of the gift programme.</summary>
public sealed class ComGiftConfirmUICtrl : GiftUICtrlBase<ComGiftConfirmUI>
{
    protected override ComGiftConfirmUI CreateUI() => new(this);
}
