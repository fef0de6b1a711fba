namespace ProjectApp;

/// <summary>Opens and closes <see cref="ComFacebookUI"/> at once.</summary>
public sealed class ComFacebookUICtrl : RewardWindowCtrl<ComFacebookUI>
{
    protected override bool Queued => false;

    protected override ComFacebookUI CreateUI() => new(this);
}
