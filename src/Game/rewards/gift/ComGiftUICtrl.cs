namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComGiftUI"/>, the task-list window of the gift programme.</summary>
public sealed class ComGiftUICtrl : GiftUICtrlBase<ComGiftUI>
{
    protected override ComGiftUI CreateUI() => new(this);
}
